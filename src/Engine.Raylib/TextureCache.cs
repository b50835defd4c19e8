using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Uploads engine textures to the GPU on first draw and again when their pixels change, and frees the
/// GPU copy of a texture once it is destroyed or no longer referenced.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    sealed class GpuTexture(TextureCache owner, Texture texture, Texture2D native)
    {
        public TextureCache? Owner = owner;
        public readonly WeakReference<Texture> Source = new(texture);
        public Texture2D Native = native;
        public int Version = texture.Version;
    }

    readonly List<GpuTexture> _uploaded = [];

    /// <summary>The GPU texture id of an engine texture, uploading it first if it is new or has changed.</summary>
    public uint Get(Texture texture)
    {
        if (texture.GpuHandle is GpuTexture gpu && gpu.Owner == this)
        {
            if (gpu.Version == texture.Version) return gpu.Native.Id;
            gpu.Version = texture.Version;
            UpdateTexture(gpu.Native, texture.Pixels);
            return gpu.Native.Id;
        }
        gpu = new GpuTexture(this, texture, Upload(texture));
        _uploaded.Add(gpu);
        texture.GpuHandle = gpu;
        return gpu.Native.Id;
    }

    /// <summary>Frees the GPU copies of textures that were destroyed or collected.</summary>
    public void Sweep()
    {
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            var gpu = _uploaded[i];
            if (gpu.Source.TryGetTarget(out var texture) && !texture.IsDestroyed) continue;
            Free(gpu);
            if (texture is not null) texture.GpuHandle = null;
            _uploaded.RemoveAt(i);
        }
    }

    static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var native = LoadTextureFromImage(image);
            SetTextureFilter(native, TextureFilter.Bilinear);
            return native;
        }
    }

    static void Free(GpuTexture gpu)
    {
        UnloadTexture(gpu.Native);
        gpu.Owner = null;
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded) Free(gpu);
        _uploaded.Clear();
    }
}
