using System.Numerics;

namespace Engine.Rendering;

/// <summary>One mesh to draw: the mesh, its local-to-world matrix (row vectors), its material colour and texture (or none).</summary>
public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 World, Color Color, Texture? Texture = null);

/// <summary>One camera-facing particle: centre, full size and colour.</summary>
public readonly record struct PointDraw(Vector3 Position, float Size, Color Color);

/// <summary>The 3D items of a frame in the order they were added; reused from frame to frame without allocating.</summary>
public sealed class DrawList3D
{
    MeshDraw[] _items = new MeshDraw[64];
    PointDraw[] _points = new PointDraw[256];

    /// <summary>Number of items.</summary>
    public int Count { get; private set; }

    /// <summary>The items added since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<MeshDraw> Items => _items.AsSpan(0, Count);

    /// <summary>Number of particles.</summary>
    public int PointCount { get; private set; }

    /// <summary>The particles added since the last <see cref="Clear"/>, drawn as camera-facing quads.</summary>
    public ReadOnlySpan<PointDraw> Points => _points.AsSpan(0, PointCount);

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        PointCount = 0;
    }

    /// <summary>Adds a particle.</summary>
    public void AddPoint(Vector3 position, float size, Color color)
    {
        if (PointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[PointCount++] = new PointDraw(position, size, color);
    }

    /// <summary>Adds a mesh at a world matrix in a colour, textured when a texture is given.</summary>
    public void Add(Mesh mesh, in Matrix4x4 world, Color color, Texture? texture = null)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new MeshDraw(mesh, world, color, texture);
    }
}
