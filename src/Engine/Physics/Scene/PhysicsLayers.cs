namespace Engine.Physics;

/// <summary>The project's physics layer names, set on every engine reset.</summary>
public static class PhysicsLayers
{
    /// <summary>Layer of the pieces of a shattered mesh.</summary>
    public const string Fragment = "fragment";

    /// <summary>The project's named layers (number, name) besides "Default".</summary>
    public static readonly IReadOnlyList<(int Layer, string Name)> Defaults = new[]
    {
        (8, "item"),
        (9, "throw"),
        (10, "monster"),
        (11, "fist"),
        (12, Fragment),
    };

    internal static void DefineDefaults()
    {
        foreach (var (layer, name) in Defaults)
            if (Layers.LayerToName(layer).Length == 0) Layers.Define(layer, name);
    }
}
