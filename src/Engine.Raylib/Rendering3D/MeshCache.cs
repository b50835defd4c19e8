using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// GPU copies of engine meshes: each mesh is uploaded on first draw and again after an edit (its
/// version moves), and freed once it is destroyed or no longer referenced.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>One uploaded mesh: its vertex array and what drawing and culling need to know of it.</summary>
    internal sealed class GpuMesh(int slot)
    {
        public readonly int Slot = slot;
        public WeakReference<Mesh>? Source;
        public int MeshId, Version;
        public uint Vao;
        public uint PositionBuffer, UvBuffer, ColorBuffer, IndexBuffer;
        public int VertexCount, IndexCount;
        public Vector3 Center;
        public float Radius;
        public bool InUse => Vao != 0;
    }

    readonly Dictionary<int, GpuMesh> _byMeshId = new();
    readonly List<GpuMesh> _slots = new();
    readonly Stack<int> _freeSlots = new();

    /// <summary>Number of meshes on the GPU.</summary>
    public int Count => _byMeshId.Count;

    /// <summary>The uploaded mesh in a slot handed out by <see cref="Get"/>.</summary>
    public GpuMesh this[int slot] => _slots[slot];

    /// <summary>The GPU copy of a live mesh, uploaded first if it is new or has changed; null for a mesh with nothing to draw.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (_byMeshId.TryGetValue(mesh.InstanceId, out var gpu))
        {
            if (gpu.Version == mesh.Version) return gpu;
            Release(gpu);
        }
        else
        {
            if (mesh.Vertices.Length == 0 || mesh.Indices.Length < 3) return null;
            gpu = NewSlot();
            gpu.Source = new WeakReference<Mesh>(mesh);
            gpu.MeshId = mesh.InstanceId;
            _byMeshId.Add(mesh.InstanceId, gpu);
        }
        gpu.Version = mesh.Version;
        if (!Upload(mesh, gpu))
        {
            Forget(gpu);
            return null;
        }
        return gpu;
    }

    /// <summary>Frees the GPU copies of meshes that were destroyed or collected.</summary>
    public void Sweep()
    {
        foreach (var gpu in _slots)
        {
            if (!gpu.InUse || gpu.Source is null) continue;
            if (gpu.Source.TryGetTarget(out var mesh) && !mesh.IsDestroyed) continue;
            Release(gpu);
            Forget(gpu);
        }
    }

    GpuMesh NewSlot()
    {
        if (_freeSlots.TryPop(out int slot)) return _slots[slot];
        var gpu = new GpuMesh(_slots.Count);
        _slots.Add(gpu);
        return gpu;
    }

    void Forget(GpuMesh gpu)
    {
        _byMeshId.Remove(gpu.MeshId);
        gpu.Source = null;
        _freeSlots.Push(gpu.Slot);
    }

    static unsafe bool Upload(Mesh mesh, GpuMesh gpu)
    {
        var data = MeshData.From(mesh);
        if (data.VertexCount == 0) return false;
        gpu.VertexCount = data.VertexCount;
        gpu.IndexCount = data.Indices?.Length ?? 0;
        (gpu.Center, gpu.Radius) = data.BoundingSphere();

        gpu.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.Vao);
        fixed (Vector3* p = data.Positions) gpu.PositionBuffer = Attribute(ShaderAttributes.Position, p, data.VertexCount * sizeof(Vector3), 3);
        fixed (Vector2* p = data.Uvs) gpu.UvBuffer = Attribute(ShaderAttributes.Uv, p, data.VertexCount * sizeof(Vector2), 2);
        fixed (Vector4* p = data.Colors) gpu.ColorBuffer = Attribute(ShaderAttributes.Color, p, data.VertexCount * sizeof(Vector4), 4);
        if (data.Indices is { } indices)
            fixed (ushort* p = indices) gpu.IndexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return true;
    }

    static unsafe uint Attribute(uint location, void* data, int bytes, int components)
    {
        uint buffer = Rlgl.LoadVertexBuffer(data, bytes, false);
        Rlgl.SetVertexAttribute(location, components, ShaderAttributes.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return buffer;
    }

    static void Release(GpuMesh gpu)
    {
        if (!gpu.InUse) return;
        Rlgl.UnloadVertexBuffer(gpu.PositionBuffer);
        Rlgl.UnloadVertexBuffer(gpu.UvBuffer);
        Rlgl.UnloadVertexBuffer(gpu.ColorBuffer);
        if (gpu.IndexBuffer != 0) Rlgl.UnloadVertexBuffer(gpu.IndexBuffer);
        Rlgl.UnloadVertexArray(gpu.Vao);
        gpu.Vao = gpu.PositionBuffer = gpu.UvBuffer = gpu.ColorBuffer = gpu.IndexBuffer = 0;
    }

    public void Dispose()
    {
        foreach (var gpu in _slots) Release(gpu);
        _slots.Clear();
        _byMeshId.Clear();
        _freeSlots.Clear();
    }
}
