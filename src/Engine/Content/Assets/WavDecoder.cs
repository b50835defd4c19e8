/*
 * Turns the bytes of a WAV file into an AudioClip of 16-bit samples. Decode hands them to
 * TryDecode, which walks the chunks in file order and returns null on success or a problem text,
 * which Decode logs while returning a null clip. A format chunk must precede the data chunk,
 * because it sets the frame size and sample conversion; the walk ends at the first data chunk.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads RIFF WAVE files of 8- or 16-bit PCM.</summary>
internal static class WavDecoder
{
    const ushort Pcm = 1, Extensible = 0xFFFE;

    public static AudioClip? Decode(byte[] bytes, string name)
    {
        string? problem = TryDecode(bytes, name, out var clip);
        if (problem != null) Log.Warning($"Audio \"{name}\" could not be read as WAV: {problem}");
        return clip;
    }

    static string? TryDecode(ReadOnlySpan<byte> data, string name, out AudioClip? clip)
    {
        clip = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8)) return "not a RIFF WAVE file";
        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            int body = offset + 8;
            // The declared size can exceed the bytes left, so reads are bounded by what is there.
            int available = (int)Math.Min(size, data.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) return "format chunk too short";
                var fmt = data.Slice(body, available);
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                // The extensible header keeps the actual format code in the first two bytes of its
                // sub-format, at offset 24.
                if (format == Extensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                if (format != Pcm) return $"format {format} is not PCM";
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (channels == 0 || rate == 0) return "no channels or no sample rate";
                if (bits != 8 && bits != 16) return $"{bits}-bit samples are not supported";
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) return "data before format";
                // At least 1 after the checks above; 16-bit stereo gives 4, so 10 available bytes
                // keep 8.
                int frameBytes = channels * bits / 8;
                // A file cut short keeps the whole frames it still has.
                var pcm = data.Slice(body, available - available % frameBytes);
                clip = new AudioClip(name, rate, channels, bits == 8 ? From8(pcm) : From16(pcm));
                return null;
            }
            // Odd-sized chunks carry a pad byte: size 5 advances 6. The clamp keeps the offset
            // within the data.
            offset = body + (int)Math.Min(size + (size & 1), data.Length - body);
        }
        return haveFormat ? "no data chunk" : "no format chunk";
    }

    static short[] From8(ReadOnlySpan<byte> pcm)
    {
        var samples = new short[pcm.Length];
        // 8-bit samples are unsigned around 128: 0 becomes -32768, 128 becomes 0, 255 becomes
        // 32512.
        for (int i = 0; i < pcm.Length; i++) samples[i] = (short)((pcm[i] - 128) << 8);
        return samples;
    }

    static short[] From16(ReadOnlySpan<byte> pcm)
    {
        var samples = new short[pcm.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]);
        return samples;
    }
}
