namespace Engine;

/// <summary>Decoded audio: interleaved 16-bit samples with their rate and channel count.</summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>A clip over interleaved samples (a whole number of frames).</summary>
    public AudioClip(string name, int frequency, int channels, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0) throw new ArgumentException("Samples must fill whole frames.", nameof(samples));
        Name = name;
        Frequency = frequency;
        Channels = channels;
        Samples = samples;
    }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int SampleCount => Samples.Length / Channels;

    /// <summary>Interleaved samples, channel by channel within each frame.</summary>
    public short[] Samples { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    internal static AudioClip? Load(ContentFolder folder, string path)
    {
        string? file = folder.FindFile(path, Content.AudioExtensions);
        if (file == null) return null;
        string extension = Path.GetExtension(file);
        byte[]? bytes = folder.ReadBytes(path, extension);
        if (bytes == null) return null;
        string name = Path.GetFileNameWithoutExtension(file);
        return extension == ".wav" ? WavDecoder.Decode(bytes, name) : OggDecoder.Decode(bytes, name);
    }
}
