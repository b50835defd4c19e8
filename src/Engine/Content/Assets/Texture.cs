using StbImageSharp;

namespace Engine;

/// <summary>An RGBA32 image on the CPU, top row first; the window host uploads it to the GPU when it first draws it.</summary>
public sealed class Texture : EngineObject
{
    byte[] _pixels;

    /// <summary>A transparent black texture of a size.</summary>
    public Texture(int width, int height) : this(width, height, new byte[checked(width * height * 4)]) { }

    /// <summary>A texture over RGBA32 pixels, top row first (width × height × 4 bytes).</summary>
    public Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException("Expected width × height × 4 bytes.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA32, top row first; call <see cref="MarkChanged"/> after writing to it. Empty once the pixels are released.</summary>
    public byte[] Pixels => _pixels;

    /// <summary>Whether the pixels are kept on the CPU, so they can be read (pixel reads, alpha hit tests) and changed.</summary>
    public bool IsReadable => _pixels.Length != 0;

    /// <summary>Frees the CPU copy of the pixels of a texture that is only drawn; it can then no longer be read or changed.</summary>
    /// <remarks>Call it once the window host has uploaded the texture, which it does on the first draw.</remarks>
    public void ReleasePixels() => _pixels = [];

    /// <summary>What the window host made of the texture on the GPU; null until it is uploaded.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Goes up whenever the pixels change, so the host knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the host the pixels have changed.</summary>
    /// <remarks>Nothing to upload again once the pixels are released.</remarks>
    public void MarkChanged()
    {
        if (IsReadable) Version++;
    }

    /// <summary>The colour at a pixel, (0, 0) being the top-left corner.</summary>
    public Color32 GetPixel(int x, int y)
    {
        int i = PixelIndex(x, y);
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets the colour at a pixel, (0, 0) being the top-left corner; call <see cref="MarkChanged"/> when done.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        int i = PixelIndex(x, y);
        _pixels[i] = color.R; _pixels[i + 1] = color.G; _pixels[i + 2] = color.B; _pixels[i + 3] = color.A;
    }

    /// <summary>The alpha at a pixel, (0, 0) being the top-left corner; the caller keeps the point inside a readable texture.</summary>
    internal byte AlphaAt(int x, int y) => _pixels[(y * Width + x) * 4 + 3];

    int PixelIndex(int x, int y)
    {
        if (!IsReadable) throw new InvalidOperationException($"The pixels of texture \"{Name}\" were released.");
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(x < 0 || x >= Width ? nameof(x) : nameof(y));
        return (y * Width + x) * 4;
    }

    /// <summary>Decodes PNG or JPG bytes; null with a warning when they are not a readable image.</summary>
    public static Texture? Decode(byte[] bytes, string name = "")
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image?.Data == null || image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
                throw new InvalidDataException("no image data");
            return new Texture(image.Width, image.Height, image.Data) { Name = name };
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning($"Image \"{name}\" could not be decoded: {ex.Message}");
            return null;
        }
    }

    internal static Texture? Load(ContentFolder folder, string path)
    {
        string? file = folder.FindFile(path, Content.ImageExtensions);
        if (file == null) return null;
        byte[]? bytes = folder.ReadBytes(path, Path.GetExtension(file));
        return bytes == null ? null : Decode(bytes, Path.GetFileNameWithoutExtension(file));
    }
}
