namespace Engine.Audio;

/// <summary>
/// Voice bookkeeping shared by back ends: ids, volume, pause, and a position that follows the
/// frame clock (real time), so every back end reports the same position for the same frames.
/// </summary>
public abstract class AudioBackendBase : IAudioBackend
{
    /// <summary>One playing or held voice; kept for a later play once stopped, so a back end must not hold on to it.</summary>
    protected sealed class Voice
    {
        internal Voice() { }

        public int Id { get; private set; }
        public AudioClip Clip { get; private set; } = null!;
        public float Volume { get; internal set; }
        public bool Loop { get; private set; }
        public bool Paused { get; internal set; }

        internal void Start(int id, AudioClip clip, float volume, bool loop, double now)
        {
            Id = id;
            Clip = clip;
            Volume = volume;
            Loop = loop;
            Paused = false;
            Native = null;
            PositionAtMark = 0;
            MarkTime = now;
        }

        internal void Forget()
        {
            Native = null;
            Clip = null!;
        }

        /// <summary>Whatever the back end keeps for the voice (a device sound).</summary>
        public object? Native { get; set; }

        internal double PositionAtMark, MarkTime;

        internal double Position(double now) => Paused ? PositionAtMark : PositionAtMark + (now - MarkTime);
    }

    readonly Dictionary<int, Voice> _voices = [];
    readonly List<int> _finished = [];
    readonly Stack<Voice> _free = new();
    int _lastId;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip is null || clip.IsDestroyed) return 0;
        var voice = _free.Count > 0 ? _free.Pop() : new Voice();
        voice.Start(++_lastId, clip, Clamp(volume), loop, Now);
        if (!OnPlay(voice))
        {
            Free(voice);
            return 0;
        }
        _voices.Add(voice.Id, voice);
        return voice.Id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        OnStop(v);
        Free(v);
    }

    void Free(Voice v)
    {
        v.Forget();
        _free.Push(v);
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        // A voice past its end is over even before the frame retires it; holding it would let a resume sound it again.
        if (!_voices.TryGetValue(voice, out var v) || v.Paused || IsFinished(v)) return;
        v.PositionAtMark = v.Position(Now);
        v.MarkTime = Now;
        v.Paused = true;
        OnPause(v);
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.MarkTime = Now;
        v.Paused = false;
        OnResume(v);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused && !IsFinished(v);

    /// <inheritdoc />
    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;

    /// <inheritdoc />
    public float GetPosition(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return 0f;
        double position = v.Position(Now), length = v.Clip.Length;
        if (length <= 0) return 0f;
        return (float)(v.Loop ? position % length : Math.Min(position, length));
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = Clamp(volume);
        OnVolume(v);
    }

    /// <inheritdoc />
    public void StopAll()
    {
        foreach (var v in _voices.Values)
        {
            OnStop(v);
            Free(v);
        }
        _voices.Clear();
    }

    /// <inheritdoc />
    public void Update()
    {
        foreach (var v in _voices.Values)
        {
            if (IsFinished(v)) _finished.Add(v.Id);
            else if (!v.Paused) OnUpdate(v, v.Position(Now));
        }
        foreach (int id in _finished) Stop(id);
        _finished.Clear();
        OnFrame();
    }

    /// <summary>Whether any voice still plays or holds the clip.</summary>
    protected bool HasVoiceOf(AudioClip clip)
    {
        foreach (var v in _voices.Values) if (v.Clip == clip) return true;
        return false;
    }

    /// <summary>The number of voices not yet stopped or finished.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The clock voices follow: real seconds of the frame clock.</summary>
    protected virtual double Now => GameTime.UnscaledTimeExact;

    /// <summary>Starts the voice on the device; false when it cannot sound.</summary>
    protected abstract bool OnPlay(Voice voice);
    protected virtual void OnStop(Voice voice) { }
    protected virtual void OnPause(Voice voice) { }
    protected virtual void OnResume(Voice voice) { }
    protected virtual void OnVolume(Voice voice) { }

    /// <summary>Per frame for each sounding voice, with its unwrapped position in seconds.</summary>
    protected virtual void OnUpdate(Voice voice, double position) { }

    /// <summary>Once per frame, after the voices were updated.</summary>
    protected virtual void OnFrame() { }

    bool IsFinished(Voice v) => !v.Loop && v.Position(Now) >= v.Clip.Length;

    static float Clamp(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
}
