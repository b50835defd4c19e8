namespace Engine.Rendering;

/// <summary>The 3D content of the frame: mesh renderers and particle emitters add to <see cref="DrawList"/> on each draw.</summary>
public static class Scene3D
{
    static readonly List<MeshRenderer> s_renderers = new();
    static readonly List<Action<DrawList3D>> s_contributors = new();

    /// <summary>The meshes of the current frame, rebuilt in the game loop's draw phase.</summary>
    public static DrawList3D DrawList { get; } = new();

    /// <summary>Enabled mesh renderers in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> Renderers => s_renderers;

    internal static void Add(MeshRenderer renderer) => s_renderers.Add(renderer);
    internal static void Remove(MeshRenderer renderer) => s_renderers.Remove(renderer);

    internal static void AddContributor(Action<DrawList3D> contributor) => s_contributors.Add(contributor);
    internal static void RemoveContributor(Action<DrawList3D> contributor) => s_contributors.Remove(contributor);

    /// <summary>Rebuilds <see cref="DrawList"/> from the enabled renderers and contributors.</summary>
    public static void Build()
    {
        var list = DrawList;
        list.Clear();
        foreach (var r in s_renderers)
            if (r.Visible && r.Mesh is { } mesh) list.Add(mesh, r.Transform.LocalToWorld, r.Color, r.Texture);
        foreach (var c in s_contributors) c(list);
    }

    internal static void Reset()
    {
        s_renderers.Clear();
        s_contributors.Clear();
        DrawList.Clear();
        GameLoop.Draw -= Build;
        GameLoop.Draw += Build;
    }
}
