using QX;

namespace cfg;

/// <summary>Base of config-table rows and of scroll-list row data; poolable, <see cref="Clear"/> empties it for reuse.</summary>
public abstract class DataBase : IReference
{
    public virtual void Clear() { }
}
