namespace Game;

/// <summary>Marks a hit: a monster's death or a target's shatter. Hides itself after 1.5 s of game time.</summary>
public sealed class effect_collider : effect_timed
{
    protected override float fShowSeconds => 1.5f;
}
