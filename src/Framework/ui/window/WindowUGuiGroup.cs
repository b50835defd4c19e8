using Engine;

namespace QX;

/// <summary>The canvas of one window group.</summary>
public sealed class WindowUGuiGroup : Script
{
    public const int DepthFactor = 10000;

    public int iDepth;
}
