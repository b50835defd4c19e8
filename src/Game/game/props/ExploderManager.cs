using System.Numerics;
using Engine;
using Engine.Effects;

namespace Game;

/// <summary>The scene's holder of mesh exploders: the plain ones and a ring of boss exploders.</summary>
public sealed class ExploderManager : Script
{
    public static ExploderManager? instance;

    public List<MeshExploder> List_exploder = [];
    public List<MeshExploder> List_boss = [];
    int index;
    public MeshExploder? boli;
    public MeshExploder? target;
    public List<SceneObject> human_list = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public MeshExploder? getExploder() => List_exploder.Count > 0 ? List_exploder[0] : null;

    /// <summary>The next of the first five boss exploders, round and round.</summary>
    public MeshExploder? getExploderBoss()
    {
        index = (index + 1) % 5;
        return index < List_boss.Count ? List_boss[index] : null;
    }

    /// <summary>Shatters an object from its centre; the force vector is not read.</summary>
    public void ExplodeRadius(SceneObject obj, Vector3 force, Action? callback, float radius, MeshExploder? exploder)
    {
        if (exploder == null)
        {
            exploder = instance?.getExploder();
            if (exploder == null) return;
            exploder.Force = 5f;
            exploder.TargetFragments = 30;
        }
        exploder.Transform.Position = Centroid(obj);
        exploder.Explode(obj);
        callback?.Invoke();
    }

    static Vector3 Centroid(SceneObject obj)
    {
        var renderers = obj.GetComponentsInChildren<Engine.Rendering.MeshRenderer>();
        if (renderers.Length == 0) return obj.Transform.Position;
        var sum = Vector3.Zero;
        foreach (var r in renderers) sum += r.Transform.Position;
        return sum / renderers.Length;
    }
}
