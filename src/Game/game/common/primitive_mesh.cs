using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game;

/// <summary>The primitives the game's models are built from.</summary>
public enum primitive_shape { Box, Sphere, Capsule, Cylinder }

/// <summary>
/// Gives its object's renderer a primitive mesh when it first wakes, so models can be put together in content from
/// boxes, spheres, capsules and cylinders; one mesh is shared by every object of the same shape and size.
/// </summary>
public sealed class primitive_mesh : Script
{
    static readonly Dictionary<(primitive_shape, Vector3), Mesh> s_meshes = new();

    public primitive_shape shape;

    /// <summary>Box: the size; sphere: x the radius; capsule and cylinder: x the radius, y the height.</summary>
    public Vector3 size = Vector3.One;

    public Color color = Color.White;

    protected override void Awake()
    {
        var renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Shared(shape, size);
        renderer.Color = color;
    }

    /// <summary>The shared mesh of a shape and size.</summary>
    public static Mesh Shared(primitive_shape shape, Vector3 size)
    {
        var key = (shape, size);
        if (s_meshes.TryGetValue(key, out var mesh) && !mesh.IsDestroyed) return mesh;
        mesh = shape switch
        {
            primitive_shape.Sphere => MeshPrimitives.Sphere(size.X, 16, 12),
            primitive_shape.Capsule => MeshPrimitives.Capsule(size.X, size.Y, 12, 4),
            primitive_shape.Cylinder => MeshPrimitives.Cylinder(size.X, size.Y, 16),
            _ => MeshPrimitives.Box(size),
        };
        s_meshes[key] = mesh;
        return mesh;
    }
}
