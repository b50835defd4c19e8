using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// The per-instance data of a frame (world matrix and colour), filled on the CPU, sent to the GPU in one
/// upload and then drawn from in runs; its storage only grows.
/// </summary>
internal sealed class InstanceBuffer : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    public struct Instance
    {
        // Row-vector rows arrive in the shader as the columns of the same matrix for column vectors.
        public Matrix4x4 World;
        public Vector4 Color;
    }

    static readonly unsafe int Stride = sizeof(Instance);

    Instance[] _data = new Instance[256];
    uint _buffer;
    int _capacity;

    /// <summary>Instances added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 world, Color color)
    {
        if (Count == _data.Length) Array.Resize(ref _data, _data.Length * 2);
        ref var slot = ref _data[Count++];
        slot.World = world;
        slot.Color = new Vector4(color.R, color.G, color.B, color.A);
    }

    /// <summary>Sends the instances to the GPU, growing its buffer when they no longer fit.</summary>
    public unsafe void Upload()
    {
        if (Count == 0) return;
        if (_capacity < _data.Length)
        {
            if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
            _capacity = _data.Length;
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * Stride, true);
        }
        fixed (Instance* p = _data) Rlgl.UpdateVertexBuffer(_buffer, p, Count * Stride, 0);
    }

    /// <summary>Points the bound vertex array's instance attributes at the instances from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_buffer);
        int offset = first * Stride;
        for (uint column = 0; column < 4; column++)
            Attribute(ShaderAttributes.World + column, offset + (int)column * 16);
        Attribute(ShaderAttributes.InstanceColor, offset + 64);
    }

    static void Attribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, ShaderAttributes.Float, false, Stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
        Rlgl.EnableVertexAttribute(location);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        _capacity = 0;
    }
}
