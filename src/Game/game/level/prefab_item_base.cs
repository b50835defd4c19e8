namespace Game;

/// <summary>A target that counts for the win: a monster or a breakable target. The map's list of them is the win condition.</summary>
public interface prefab_item_base
{
    bool IsDie();
}
