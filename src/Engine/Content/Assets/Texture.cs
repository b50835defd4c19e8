using StbImageSharp;

namespace Engine;

/// <summary>An RGBA32 image on the CPU, top row first; the window host uploads it to the GPU when it first draws it.</summary>
public sealed class Texture : EngineObject
{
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
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA32, top row first; call <see cref="MarkChanged"/> after writing to it.</summary>
    public byte[] Pixels { get; }

    /// <summary>What the window host made of the texture on the GPU; null until it is uploaded.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Goes up whenever the pixels change, so the host knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the host the pixels have changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The colour at a pixel, (0, 0) being the top-left corner.</summary>
    public Color32 GetPixel(int x, int y)
    {
        int i = PixelIndex(x, y);
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets the colour at a pixel, (0, 0) being the top-left corner; call <see cref="MarkChanged"/> when done.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        int i = PixelIndex(x, y);
        Pixels[i] = color.R; Pixels[i + 1] = color.G; Pixels[i + 2] = color.B; Pixels[i + 3] = color.A;
    }

    int PixelIndex(int x, int y)
    {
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
