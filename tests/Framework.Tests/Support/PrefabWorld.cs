using Engine;
using QX;

namespace Framework.Tests.Support;

/// <summary>A started framework whose content has a few templates and spawned-object rows:
/// "cube" (plain entity), "probe" (<see cref="Fixtures.ProbeEntity"/>), "doomed" (destroyed on hide) and
/// "missing" (a row whose template does not exist).</summary>
public sealed class PrefabWorld : IDisposable
{
    public const string sProbe = "Framework.Tests.Fixtures.ProbeEntity";
    public readonly ContentWorld world = new("A");

    public PrefabWorld(string? rows = null)
    {
        world.Write("prefab/cube", """{"name":"cube","transform":{"position":[1,2,3],"scale":[2,2,2]},"children":[{"name":"part"}]}""");
        world.Write("prefab/probe", """{"name":"probe"}""");
        world.Write("prefab/doomed", """{"name":"doomed"}""");
        world.Write("config/table/tbprefab", rows ?? $$"""
            [
              {"id":"cube","path":"prefab/cube","customClassName":"","des":"","bPosScaleDefault":true},
              {"id":"probe","path":"prefab/probe","customClassName":"{{sProbe}}","des":""},
              {"id":"doomed","path":"prefab/doomed","customClassName":"","des":"","bDestroy":true},
              {"id":"missing","path":"prefab/nothing","customClassName":"","des":""}
            ]
            """);
        world.Start();
    }

    public static IPrefabCommon prefab => qx.prefab;

    public static IObjectPool<EntityInstanceObject> Pool =>
        ModuleEntry.GetModule<IObjectPoolManager>().GetObjectPool<EntityInstanceObject>("Prefab Instance Pool")!;

    public static PrefabCommon Module => ModuleEntry.GetModuleInternal<PrefabCommon>();

    /// <summary>Shows asynchronously and steps until the entity is there.</summary>
    public IEntity Show(string sPrefabId, Transform? parent = null, object? userData = null)
    {
        int iId = prefab.ShowPrefab(sPrefabId, parent, userData, null);
        world.StepUntil(() => prefab.HasEntity(iId), sPrefabId + " shown");
        return prefab.GetEntity(iId)!;
    }

    public void Step(int frames = 1) => world.Step(frames);

    public bool Logged(LogLevel level, string text) => world.Logged(level, text);

    public void Dispose() => world.Dispose();
}
