using Engine;

namespace Game;

/// <summary>A monster's colour: the colour its body wears and the one for a hit look.</summary>
[Serializable]
public sealed class role_material
{
    public Color start = Color.White;
    public Color hit = Color.White;
}
