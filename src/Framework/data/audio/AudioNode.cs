using Engine;
using Engine.Audio;

namespace QX;

/// <summary>A pooled player: an audio source on the agent's object, the sound it plays and its current play.</summary>
public sealed class AudioNode : IReference
{
    /// <summary>The nodes in use, in order of acquisition.</summary>
    public static readonly List<AudioNode> AllAudioNode = new();

    public AudioSource? audioSource;
    public string sAudioTableId = "";
    public AudioPlayOver? audioPlayOver;

    /// <summary>The wait for the end of the node's plays, reused from one play to the next.</summary>
    internal AudioCommonAgent.Completion? completion;

    /// <summary>Grows on every clearing, so a clip load that completes after its play was stopped knows it is stale.</summary>
    internal int iPlaySerial;

    /// <summary>A node ready to play on the agent's object, tracked.</summary>
    internal static AudioNode Create(SceneObject owner)
    {
        var node = ReferencePool.Acquire<AudioNode>();
        if (!EngineObject.IsAlive(node.audioSource)) node.audioSource = owner.AddComponent<AudioSource>();
        node.audioSource!.PlayOnAwake = false;
        node.audioSource.Enabled = true;
        AllAudioNode.Add(node);
        return node;
    }

    /// <summary>Silences the node and forgets its sound, play and clip; it stays where it is tracked.</summary>
    internal void ClearPlay()
    {
        iPlaySerial++;
        if (EngineObject.IsAlive(audioSource))
        {
            audioSource!.Stop();
            audioSource.Clip = null;
        }
        sAudioTableId = "";
        audioPlayOver = null;
    }

    /// <summary>Untracks the node and gives it back to the pool.</summary>
    internal void Release()
    {
        AllAudioNode.Remove(this);
        ReferencePool.Release(this);
    }

    public void Clear()
    {
        ClearPlay();
        if (EngineObject.IsAlive(audioSource)) audioSource!.Enabled = false;
    }
}
