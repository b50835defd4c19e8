namespace Engine.Audio;

/// <summary>A back end that plays nothing but keeps every voice's state and position, and records what was played.</summary>
public sealed class NullAudioBackend : AudioBackendBase
{
    readonly List<PlayRecord> _plays = [];

    /// <summary>Every successful <see cref="IAudioBackend.Play"/>, oldest first.</summary>
    public IReadOnlyList<PlayRecord> Plays => _plays;

    /// <summary>Forgets the recorded plays (voices keep playing).</summary>
    public void ClearRecord() => _plays.Clear();

    /// <inheritdoc />
    protected override bool OnPlay(Voice voice)
    {
        _plays.Add(new PlayRecord(voice.Id, voice.Clip, voice.Volume, voice.Loop, GameTime.UnscaledTime));
        return true;
    }
}

/// <summary>One recorded play: the voice, what it played, how, and the real time it started.</summary>
public readonly record struct PlayRecord(int Voice, AudioClip Clip, float Volume, bool Loop, float Time);
