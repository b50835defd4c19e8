using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;
using static Raylib_cs.Raylib;
using Color = Engine.Color;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// Draws a frame's <see cref="DrawList3D"/> from the main camera: meshes outside the view are dropped, the
/// rest sorted by mesh and texture and drawn one instanced call per pair (colours travel per instance),
/// then particles as soft camera-facing quads. Nothing is allocated per frame once the buffers have grown.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly MeshCache _meshes = new();
    readonly TextureCache _textures;
    readonly SceneShader _shader = new();
    readonly InstanceBuffer _instances = new();
    readonly Mesh _particleQuad = ParticleQuad();
    readonly Texture2D _particleTexture = SoftDisc();
    long[] _keys = new long[256];
    int[] _order = new int[256];
    int _frames;

    /// <summary>A renderer that uploads textures through the same cache as the UI, so each is sent once.</summary>
    public SceneRenderer(TextureCache textures) => _textures = textures;

    /// <summary>Meshes drawn in the last frame (after culling).</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Instanced draw calls made in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The colour behind the scene: the main camera's background, else the frame's clear colour.</summary>
    public static Color ClearColor => Camera.Main is { } camera ? camera.BackgroundColor : Frame.ClearColor;

    /// <summary>Draws the list from the main camera; nothing without one.</summary>
    public void Draw(DrawList3D list)
    {
        MeshesDrawn = DrawCalls = 0;
        if (++_frames % 300 == 0) _meshes.Sweep();
        if (Camera.Main is not { } camera || !_shader.IsReady) return;
        var view = ViewFrustum.Of(camera);

        int meshes = Collect(list, view);
        int particles = AddParticles(list, camera.Transform.Rotation);
        if (meshes + particles == 0) return;
        _instances.Upload();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The engine's view keeps +X right with +Z into the screen, so front faces reach GL wound clockwise.
        Rlgl.SetCullFace(0);
        _shader.Begin(view.ViewProjection, view.Position);
        Rlgl.ActiveTextureSlot(0);
        DrawMeshes(meshes);
        if (particles > 0) DrawParticles(meshes, particles);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        SceneShader.End();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        MeshesDrawn = meshes;
    }

    // Keys sort the visible items by mesh slot, then texture; the instances follow in that order.
    int Collect(DrawList3D list, in ViewFrustum view)
    {
        _instances.Clear();
        var items = list.Items;
        uint white = Rlgl.GetTextureIdDefault();
        int n = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!EngineObject.IsAlive(item.Mesh) || _meshes.Get(item.Mesh) is not { } gpu) continue;
            if (!view.Sees(gpu.Center, gpu.Radius, item.World)) continue;
            uint texture = EngineObject.IsAlive(item.Texture) ? _textures.Get(item.Texture!) : white;
            if (n == _keys.Length)
            {
                Array.Resize(ref _keys, n * 2);
                Array.Resize(ref _order, n * 2);
            }
            _keys[n] = ((long)gpu.Slot << 32) | texture;
            _order[n++] = i;
        }
        Array.Sort(_keys, _order, 0, n);
        for (int k = 0; k < n; k++)
        {
            ref readonly var item = ref items[_order[k]];
            _instances.Add(item.World, item.Color);
        }
        return n;
    }

    int AddParticles(DrawList3D list, Quaternion facing)
    {
        var points = list.Points;
        if (points.Length == 0 || _meshes.Get(_particleQuad) is null) return 0;
        var rotation = Matrix4x4.CreateFromQuaternion(facing);
        foreach (ref readonly var p in points)
        {
            var world = Matrix4x4.CreateScale(p.Size) * rotation;
            world.Translation = p.Position;
            _instances.Add(world, p.Color);
        }
        return points.Length;
    }

    void DrawMeshes(int count)
    {
        for (int start = 0; start < count;)
        {
            long key = _keys[start];
            int end = start + 1;
            while (end < count && _keys[end] == key) end++;
            Rlgl.EnableTexture((uint)key);
            DrawInstanced(_meshes[(int)(key >> 32)], start, end - start);
            start = end;
        }
    }

    void DrawParticles(int first, int count)
    {
        _shader.SetLit(false);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableTexture(_particleTexture.Id);
        DrawInstanced(_meshes.Get(_particleQuad)!, first, count);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    unsafe void DrawInstanced(MeshCache.GpuMesh gpu, int first, int count)
    {
        Rlgl.EnableVertexArray(gpu.Vao);
        _instances.Bind(first);
        if (gpu.IndexCount > 0) Rlgl.DrawVertexArrayElementsInstanced(0, gpu.IndexCount, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, gpu.VertexCount, count);
        DrawCalls++;
    }

    static Mesh ParticleQuad() => new()
    {
        Name = "particle",
        Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        Uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    static Texture2D SoftDisc()
    {
        var image = GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _instances.Dispose();
        _shader.Dispose();
        UnloadTexture(_particleTexture);
    }
}
