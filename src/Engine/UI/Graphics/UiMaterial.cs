namespace Engine.UI;

/// <summary>How a graphic is shaded. The UI knows two looks: as drawn, and greyed out.</summary>
public sealed class UiMaterial
{
    /// <summary>Drawn as its colours say.</summary>
    public static readonly UiMaterial Default = new("Default", false);

    /// <summary>Drawn in shades of grey (locked or unavailable items).</summary>
    public static readonly UiMaterial Grey = new("Grey", true);

    /// <summary>A named material; <paramref name="greyscale"/> draws it desaturated.</summary>
    public UiMaterial(string name, bool greyscale)
    {
        Name = name;
        Greyscale = greyscale;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; }

    /// <summary>True when graphics with this material are drawn desaturated.</summary>
    public bool Greyscale { get; }

    public override string ToString() => Name;
}
