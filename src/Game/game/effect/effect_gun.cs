namespace Game;

/// <summary>A shot's mark; the game does not show it. Hides itself after 1.5 s of game time.</summary>
public sealed class effect_gun : effect_timed
{
    protected override float fShowSeconds => 1.5f;
}
