namespace Game;

/// <summary>A grabbable or pushable box (tag "box"); its behaviour is the obstacle's pose reset.</summary>
public sealed class prefab_box : prefab_obstruct
{
}
