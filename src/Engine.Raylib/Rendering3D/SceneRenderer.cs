using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;
using static Raylib_cs.Raylib;
using Color = Engine.Color;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// Draws a frame's <see cref="DrawList3D"/> from the main camera: meshes neither in view nor able to cast a
/// shadow into it are dropped, the rest sorted by mesh and texture and drawn one instanced call per pair
/// (colours travel per instance), first into the light's shadow map, then lit on screen, then particles as
/// soft camera-facing quads. Nothing is allocated per frame once the buffers have grown.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly MeshCache _meshes = new();
    readonly TextureCache _textures;
    readonly SceneShader _shader = new();
    readonly InstanceBuffer _instances = new();
    readonly Mesh _particleQuad = ParticleQuad();
    readonly Texture2D _particleTexture = SoftDisc();
    readonly ShadowMap? _shadowMap;
    const long ShadowOnly = 1L << 62, Backdrop = 1L << 61, Flags = ShadowOnly | Backdrop;

    // Meshes this large (grounds, walls) are drawn after the rest, whose depth then spares their hidden pixels.
    const float BackdropRadius = 15f;

    long[] _keys = new long[256];
    int[] _order = new int[256];
    int _frames;

    /// <summary>A renderer that uploads textures through the same cache as the UI, so each is sent once.</summary>
    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _shadowMap = new ShadowMap();
        if (_shadowMap.IsReady) return;
        _shadowMap.Dispose();
        _shadowMap = null;
    }

    /// <summary>The colour behind the scene: the main camera's background, else the frame's clear colour.</summary>
    public static Color ClearColor => Camera.Main is { } camera ? camera.BackgroundColor : Frame.ClearColor;

    /// <summary>Draws the list from the main camera; nothing without one.</summary>
    /// <summary>Stopwatch ticks the last <see cref="Draw"/> spent on the CPU choosing, culling and ordering what to
    /// draw, before any of it went to the GL driver.</summary>
    public long PrepareTicks { get; private set; }

    public void Draw(DrawList3D list)
    {
        PrepareTicks = 0;
        if (++_frames % 60 == 0) _meshes.Sweep();
        if (Camera.Main is not { } camera || !_shader.IsReady) return;
        var view = ViewFrustum.Of(camera);
        bool shadows = _shadowMap is not null && RenderSettings.Shadows && RenderSettings.ShadowDistance > 0f && RenderSettings.LightIntensity > 0f;
        var light = shadows ? LightFrustum.Fit(camera, RenderSettings.LightDirection, RenderSettings.ShadowDistance, ShadowMap.Size) : default;

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int total = Collect(list, view, shadows, light, out int seen);
        int particles = AddParticles(list, camera.Transform.Rotation);
        PrepareTicks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        if (total + particles == 0) return;
        _instances.Upload();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        if (shadows)
        {
            _shadowMap!.Begin(light.ViewProjection);
            DrawRuns(total, textured: false);
            ShadowMap.End();
        }
        // The engine's view keeps +X right with +Z into the screen, so front faces reach GL wound clockwise.
        Rlgl.SetCullFace(0);
        _shader.Begin(view.ViewProjection, view.Position);
        _shader.SetShadows(shadows, light, RenderSettings.ShadowDistance);
        BindShadowMap(shadows ? _shadowMap!.DepthTexture : 0u);
        DrawRuns(seen, textured: true);
        if (particles > 0) DrawParticles(total, particles);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        if (shadows) BindShadowMap(0u);
        SceneShader.End();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
    }

    static void BindShadowMap(uint texture)
    {
        Rlgl.ActiveTextureSlot(1);
        if (texture != 0) Rlgl.EnableTexture(texture);
        else Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    // Keys sort the items by "only casts a shadow", then "backdrop", then mesh slot, then texture, so the ones in
    // view come first and large ones last among them; the instances follow in that order. Returns all kept
    // items; seen counts those in view.
    int Collect(DrawList3D list, in ViewFrustum view, bool shadows, in LightFrustum light, out int seen)
    {
        _instances.Clear();
        var items = list.Items;
        uint white = Rlgl.GetTextureIdDefault();
        int n = 0;
        seen = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!EngineObject.IsAlive(item.Mesh) || _meshes.Get(item.Mesh) is not { } gpu) continue;
            var (center, radius) = ViewFrustum.WorldSphere(gpu.Center, gpu.Radius, item.World);
            bool inView = view.Sees(center, radius);
            if (!inView && !(shadows && light.Covers(center, radius))) continue;
            uint texture = EngineObject.IsAlive(item.Texture) ? _textures.Get(item.Texture!) : white;
            if (texture == 0) texture = white;
            if (n == _keys.Length)
            {
                Array.Resize(ref _keys, n * 2);
                Array.Resize(ref _order, n * 2);
            }
            _keys[n] = (inView ? 0L : ShadowOnly) | (radius > BackdropRadius ? Backdrop : 0L) | ((long)gpu.Slot << 32) | texture;
            _order[n++] = i;
            if (inView) seen++;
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

    void DrawRuns(int count, bool textured)
    {
        for (int start = 0; start < count;)
        {
            long key = _keys[start];
            int end = start + 1;
            while (end < count && _keys[end] == key) end++;
            if (textured) Rlgl.EnableTexture((uint)key);
            DrawInstanced(_meshes[(int)((key & ~Flags) >> 32)], start, end - start);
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
        _shadowMap?.Dispose();
        UnloadTexture(_particleTexture);
    }
}
