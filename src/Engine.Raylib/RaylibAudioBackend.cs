/*
 * Loads one sound per clip on first play and keeps it in a dictionary, while each voice plays its
 * own alias, held in voice.Native. The stop, pause, resume, volume and update hooks match on that
 * field, so they do nothing for a voice without an alias. Aliases borrow the sample data of their
 * sound, so a sound may be unloaded only after its voices are gone; the periodic sweep and Dispose
 * both follow that order.
 */
using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays clips through raylib's audio device: one sound per clip, and an alias of it per voice so a
/// clip can overlap itself. Loops restart when their sound ends.
/// </summary>
internal sealed class RaylibAudioBackend : AudioBackendBase, IDisposable
{
    readonly Dictionary<AudioClip, Sound> _sounds = [];
    readonly List<AudioClip> _unused = [];
    int _frames;

    protected override bool OnPlay(Voice voice)
    {
        if (!TryGetSound(voice.Clip, out var sound)) return false;
        var alias = LoadSoundAlias(sound);
        // Set before playback starts, so the first audible samples already have the voice's
        // volume.
        SetSoundVolume(alias, voice.Volume);
        PlaySound(alias);
        voice.Native = alias;
        return true;
    }

    protected override void OnStop(Voice voice)
    {
        if (voice.Native is not Sound alias) return;
        StopSound(alias);
        UnloadSoundAlias(alias);
        // Clearing the alias makes a repeated stop a no-op instead of a second unload.
        voice.Native = null;
    }

    protected override void OnPause(Voice voice)
    {
        if (voice.Native is Sound alias) PauseSound(alias);
    }

    protected override void OnResume(Voice voice)
    {
        if (voice.Native is Sound alias) ResumeSound(alias);
    }

    protected override void OnVolume(Voice voice)
    {
        if (voice.Native is Sound alias) SetSoundVolume(alias, voice.Volume);
    }

    protected override void OnUpdate(Voice voice, double position)
    {
        // The device decides when a loop restarts, not the position argument, so the gap depends
        // on how often this runs.
        if (voice.Loop && voice.Native is Sound alias && !IsSoundPlaying(alias)) PlaySound(alias);
    }

    // Sounds of clips that were unloaded give their memory back within a few seconds.
    protected override void OnFrame()
    {
        if (++_frames % 300 != 0) return;
        // Gathered first and removed afterwards, so the dictionary does not change while it is
        // enumerated. A destroyed clip that still has a voice waits for a later sweep.
        foreach (var clip in _sounds.Keys)
            if (clip.IsDestroyed && !HasVoiceOf(clip)) _unused.Add(clip);
        foreach (var clip in _unused)
        {
            UnloadSound(_sounds[clip]);
            _sounds.Remove(clip);
        }
        _unused.Clear();
    }

    bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound)) return true;
        // Zero channels must be refused here because the frame count below divides by them.
        if (clip.Samples is not { Length: > 0 } samples || clip.Channels <= 0 || clip.Frequency <= 0) return false;
        unsafe
        {
            fixed (short* data = samples)
            {
                // 88200 samples in 2 channels give 44100 frames.
                var wave = new Wave
                {
                    SampleCount = (uint)(samples.Length / clip.Channels),  // raylib counts frames here, one sample per channel each
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                sound = LoadSoundFromWave(wave);
            }
        }
        if (!IsSoundValid(sound))
        {
            Log.Warning($"Audio clip \"{clip.Name}\" could not be loaded on the audio device");
            return false;
        }
        // Only valid sounds are stored, so a clip that failed to load is tried again on its next
        // play.
        _sounds[clip] = sound;
        return true;
    }

    public void Dispose()
    {
        StopAll();
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
        _unused.Clear();
    }
}
