/*
 * Decodes a whole in-memory Ogg Vorbis file block by block into an AudioClip; failures other than
 * running out of memory become a logged warning and null.
 */
using NVorbis;

namespace Engine;

/// <summary>Reads Ogg Vorbis files into 16-bit samples.</summary>
internal static class OggDecoder
{
    public static AudioClip? Decode(byte[] bytes, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels <= 0 || rate <= 0) throw new InvalidDataException("no channels or no sample rate");
            // Only a starting capacity, capped at 67,108,864 samples; the list still grows past
            // it.
            var samples = new List<short>(checked((int)Math.Clamp(reader.TotalSamples * channels, 0, 1 << 26)));
            var buffer = new float[4096 * channels];
            int read;
            // The clamp stops overshoot from wrapping: 1.2 scales to about 39320 and is stored as
            // 32767.
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                for (int i = 0; i < read; i++) samples.Add((short)Math.Clamp(buffer[i] * 32767f, short.MinValue, short.MaxValue));
            // AudioClip throws on a partial frame, so leftovers are dropped: 7 stereo samples
            // become 6.
            int whole = samples.Count - samples.Count % channels;
            return new AudioClip(name, rate, channels, [.. samples.GetRange(0, whole)]);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning($"Audio \"{name}\" could not be read as Ogg Vorbis: {ex.Message}");
            return null;
        }
    }
}
