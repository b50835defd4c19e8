using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game;

/// <summary>The primitive shapes a map piece can be drawn as.</summary>
public enum shape_kind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
}

/// <summary>Gives its object's mesh renderer a flat-shaded primitive of a size and colour, so map files need no mesh assets.
/// Meshes are shared between pieces of the same shape and size.</summary>
public sealed class shape_mesh : Script
{
    static readonly Dictionary<(shape_kind, Vector3), Mesh> s_meshes = new();

    public shape_kind shape = shape_kind.Box;

    /// <summary>Box: the edges; sphere: x is the diameter; cylinder and capsule: x the diameter, y the height.</summary>
    public Vector3 size = Vector3.One;

    public Color color = Color.White;

    protected override void Awake()
    {
        var renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshOf(shape, size);
        renderer.Color = color;
    }

    /// <summary>The shared mesh of a shape and size.</summary>
    public static Mesh MeshOf(shape_kind shape, Vector3 size)
    {
        if (s_meshes.TryGetValue((shape, size), out var mesh) && !mesh.IsDestroyed) return mesh;
        mesh = shape switch
        {
            shape_kind.Sphere => MeshPrimitives.Sphere(size.X * 0.5f, 12, 8),
            shape_kind.Cylinder => MeshPrimitives.Cylinder(size.X * 0.5f, size.Y, 12),
            shape_kind.Capsule => MeshPrimitives.Capsule(size.X * 0.5f, size.Y, 10, 3),
            _ => MeshPrimitives.Box(size),
        };
        s_meshes[(shape, size)] = mesh;
        return mesh;
    }
}
