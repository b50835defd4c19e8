using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Uploads engine textures to the GPU on first draw, and again when their pixels change.</summary>
internal sealed class TextureCache : IDisposable
{
    sealed class GpuTexture
    {
        public TextureCache? Owner;
        public Texture2D Native;
        public int Version;
    }

    readonly List<GpuTexture> _uploaded = [];

    /// <summary>The GPU texture id of an engine texture, uploading it first if it is new or has changed.</summary>
    public uint Get(Texture texture)
    {
        if (texture.GpuHandle is GpuTexture gpu && gpu.Owner == this)
        {
            if (gpu.Version == texture.Version) return gpu.Native.Id;
            if (gpu.Native.Width == texture.Width && gpu.Native.Height == texture.Height)
            {
                UpdateTexture(gpu.Native, texture.Pixels);
                gpu.Version = texture.Version;
                return gpu.Native.Id;
            }
            UnloadTexture(gpu.Native);
            _uploaded.Remove(gpu);
        }
        gpu = new GpuTexture { Owner = this, Native = Upload(texture), Version = texture.Version };
        _uploaded.Add(gpu);
        texture.GpuHandle = gpu;
        return gpu.Native.Id;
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

    public void Dispose()
    {
        foreach (var gpu in _uploaded)
        {
            UnloadTexture(gpu.Native);
            gpu.Owner = null;
        }
        _uploaded.Clear();
    }
}
