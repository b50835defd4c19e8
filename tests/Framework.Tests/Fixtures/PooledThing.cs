using QX;

namespace Framework.Tests.Fixtures;

/// <summary>A pooled object over a plain target that records how its target was released.</summary>
public sealed class PooledThing : ObjectBase
{
    public static readonly List<(string Target, bool IsShutdown)> Released = new();

    public bool bCanRelease = true;
    public int iSpawns, iUnspawns;

    public override bool CustomCanReleaseFlag => bCanRelease;

    public static PooledThing Create(string name, string target, bool bCanRelease = true)
    {
        var thing = ReferencePool.Acquire<PooledThing>();
        thing.Initialize(name, new Handle(target));
        thing.bCanRelease = bCanRelease;
        return thing;
    }

    public static void Init(PooledThing thing, string? name, object target) => thing.Initialize(name, target);

    public override void Clear()
    {
        base.Clear();
        bCanRelease = true;
        iSpawns = iUnspawns = 0;
    }

    protected internal override void OnSpawn() => iSpawns++;

    protected internal override void OnUnspawn() => iUnspawns++;

    protected internal override void Release(bool isShutdown) => Released.Add((((Handle)Target).Id, isShutdown));

    /// <summary>A target with a readable text, compared by reference as engine objects are.</summary>
    public sealed class Handle(string id)
    {
        public string Id { get; } = id;
        public override string ToString() => Id;
    }
}
