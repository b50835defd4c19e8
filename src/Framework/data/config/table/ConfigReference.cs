using QX;

namespace cfg;

/// <summary>A poolable holder of the generated tables; it holds nothing yet.</summary>
public sealed class ConfigReference : IReference
{
    public void Init() { }

    public void Clear() { }
}
