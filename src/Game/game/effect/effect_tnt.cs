namespace Game;

/// <summary>Marks a barrel's blast. Hides itself after 3 s of game time.</summary>
public sealed class effect_tnt : effect_timed
{
    protected override float fShowSeconds => 3f;
}
