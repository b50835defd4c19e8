namespace Engine;

/// <summary>Base of everything the engine tracks: scene objects, components and assets.</summary>
public abstract partial class EngineObject
{
    private static int s_nextInstanceId;

    private int _instanceId = ++s_nextInstanceId;
    private string _name = "";

    /// <summary>Stable and unique for the whole process; ids are never reused, not even after a reset.</summary>
    public int InstanceId => _instanceId;

    /// <summary>The object's name (a component's is its object's).</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed; a destroyed object counts as absent everywhere.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Content path the object was loaded from, when it is an asset; prefab files reference assets by it.</summary>
    internal string? ContentPath { get; set; }

    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Marks the object destroyed without running any hook (the caller has run them).</summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>A memberwise copy with its own identity, named + "(Clone)" (assets).</summary>
    internal EngineObject ShallowCopy()
    {
        var copy = (EngineObject)MemberwiseClone();
        copy._instanceId = ++s_nextInstanceId;
        copy._name = _name + "(Clone)";
        copy.IsDestroyed = false;
        copy._destroyQueued = false;
        copy.ContentPath = null;
        return copy;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({GetType().Name})";
}
