using System.Globalization;
using cfg;
using Engine;
using Engine.Audio;

namespace QX;

/// <summary>The players of the audio module, on the persistent object "AudioCommon": one background music, one
/// normal sound, any number of pooled overlapping sounds, and their completion routines in real time.</summary>
public sealed partial class AudioCommonAgent : Script
{
    /// <summary>Clip path → the latest non-looping multiple play of it: what the repeat interval measures.</summary>
    public readonly Dictionary<string, AudioPlayOver> dPlayingAudio = new();

    /// <summary>Sound id → its plays' running completion routines.</summary>
    public readonly Dictionary<string, Dictionary<AudioPlayOver, Routine>> dPlayCoroutine = new();

    public AudioNode? audioNodeBack;
    public AudioNode? audioNodeNormal;

    /// <summary>The module whose switches a clip arriving late must still pass.</summary>
    internal AudioCommon? audioCommon;

    static readonly CultureInfo s_Culture = CultureInfo.GetCultureInfo("en-US");

    public void Play(AudioTable row, bool bLoop, Action? funcCallBack)
    {
        var type = row.PlayType;
        if (type == AudioType.MutipleMusic && !bLoop && !string.IsNullOrEmpty(row.interval)
            && dPlayingAudio.TryGetValue(row.path ?? "", out var entry) && IsIntervening(entry, IntervalValue(row.interval)))
            return;

        AudioNode node;
        switch (type)
        {
            case AudioType.NormalMusic: node = audioNodeNormal ??= AudioNode.Create(SceneObject); break;
            case AudioType.MutipleMusic: node = AudioNode.Create(SceneObject); break;
            case AudioType.BackMusic: node = audioNodeBack ??= AudioNode.Create(SceneObject); break;
            default:
                Log.Error("can not found audio type " + type);
                return;
        }
        node.audioSource!.Enabled = true;
        node.sAudioTableId = row.id ?? "";
        if (row.Clip != null) PlayOnNode(node, row, bLoop, funcCallBack);
        else LoadAndPlay(node, row, bLoop, funcCallBack);
    }

    // Apart from Play, whose every call would otherwise make the callbacks' captured state.
    void LoadAndPlay(AudioNode node, AudioTable row, bool bLoop, Action? funcCallBack)
    {
        int iSerial = node.iPlaySerial;
        qx.load.LoadAssetAsync(row.path ?? "", typeof(AudioClip), new LoadCallbacks((_, asset, _, _) =>
        {
            row.Clip = asset as AudioClip;
            // Stopped, cleared or muted while the clip was loading: the play no longer stands.
            if (node.iPlaySerial != iSerial) return;
            if (row.Clip == null) Drop(node);
            else if (audioCommon != null && !audioCommon.IsOpenFor(row))
            {
                if (node == audioNodeBack) PrepareSource(node, row, bLoop);
                else Drop(node);
            }
            else PlayOnNode(node, row, bLoop, funcCallBack);
        }, (_, _, sError, _) =>
        {
            qx.log.Error(sError);
            if (node.iPlaySerial == iSerial) Drop(node);
        }), null);
    }

    // A play whose clip never comes gives its node up, or a missing clip would hold a node and a source for good.
    void Drop(AudioNode node)
    {
        if (node == audioNodeBack || node == audioNodeNormal) node.ClearPlay();
        else node.Release();
    }

    static void PrepareSource(AudioNode node, AudioTable row, bool bLoop)
    {
        var source = node.audioSource!;
        source.Clip = row.Clip;
        source.Volume = row.volume;
        source.Loop = bLoop;
    }

    void PlayOnNode(AudioNode node, AudioTable row, bool bLoop, Action? funcCallBack)
    {
        PrepareSource(node, row, bLoop);
        node.audioSource!.Play();
        var record = NewPlay(node);
        record.audioNode = node;
        record.action = funcCallBack;
        record.playAtTime = GameTime.Time;
        record.sIntervalPath = null;
        node.audioPlayOver = record;
        if (row.PlayType == AudioType.MutipleMusic && !bLoop)
        {
            record.sIntervalPath = row.path ?? "";
            dPlayingAudio[record.sIntervalPath] = record;
        }
        StartCompletion(node, record);
    }

    // A node whose last completion has ended gives its record to the next play; one still waiting keeps it.
    AudioPlayOver NewPlay(AudioNode node)
    {
        if (node.completion is { } completion && completion.agent == this && !completion.bWaiting && completion.record is { } record)
            return record;
        return new AudioPlayOver();
    }

    void StartCompletion(AudioNode node, AudioPlayOver record)
    {
        string sId = node.sAudioTableId;
        var completion = node.completion;
        if (completion == null || completion.agent != this || completion.bWaiting) node.completion = completion = new Completion(this);
        var routine = RestartRoutine(completion.routine, completion.Restart(node, record, sId));
        completion.routine = routine;
        if (!routine.IsRunning) return;
        if (!dPlayCoroutine.TryGetValue(sId, out var plays)) dPlayCoroutine[sId] = plays = new Dictionary<AudioPlayOver, Routine>();
        plays[record] = routine;
    }

    void EndPlay(AudioNode node, AudioPlayOver record, string sId, AudioSource source)
    {
        // The play is over before its caller hears so: a resume, even one from inside the callback, must not restart it.
        if (node.audioPlayOver == record) node.audioPlayOver = null;
        record.action?.Invoke();
        if (record.sIntervalPath is { } sPath && dPlayingAudio.TryGetValue(sPath, out var current) && current.playAtTime == record.playAtTime)
            dPlayingAudio.Remove(sPath);
        if (dPlayCoroutine.TryGetValue(sId, out var plays)) plays.Remove(record);
        if (node != audioNodeBack && node != audioNodeNormal && !source.Loop) node.Release();
    }

    /// <summary>The repeat limit of a row: "Ns" a play time, "Np" a share of the clip (negated); NaN otherwise.</summary>
    internal static float IntervalValue(string sInterval)
    {
        if (string.IsNullOrEmpty(sInterval)) return float.NaN;
        char last = sInterval[^1];
        if (!float.TryParse(sInterval.AsSpan(0, sInterval.Length - 1), NumberStyles.Float, s_Culture, out float f)) return float.NaN;
        return last switch { 'p' => -f, 's' => f, _ => float.NaN };
    }

    // A play time value compares against a hundredth of the seconds played, as the shipped tables expect.
    static bool IsIntervening(AudioPlayOver entry, float fValue)
    {
        if (float.IsNaN(fValue)) return true;
        var source = entry.audioNode.audioSource;
        float fTime = source?.Time ?? 0f;
        if (fValue >= 0f) return fTime * 0.01f < fValue;
        float fLength = entry.clip?.Length ?? 0f;
        return fLength > 0f && fTime / fLength < -fValue;
    }
}
