namespace QX;

public sealed partial class AudioCommonAgent
{
    /// <summary>Stops every play of the sound: its completion callbacks never run; multiple nodes go back to the pool.</summary>
    public void Stop(string sId, string? sPath)
    {
        if (sPath != null) dPlayingAudio.Remove(sPath);
        StopCompletions(sId);
        var nodes = AudioNode.AllAudioNode;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.sAudioTableId != sId) continue;
            if (node == audioNodeBack || node == audioNodeNormal) node.ClearPlay();
            else node.Release();
        }
    }

    public void Pause(string sId, string? sPath)
    {
        if (sPath != null) dPlayingAudio.Remove(sPath);
        StopCompletions(sId);
        foreach (var node in AudioNode.AllAudioNode)
            if (node.sAudioTableId == sId) node.audioSource?.Pause();
    }

    /// <summary>Continues the paused plays of the sound, each with a new completion routine.</summary>
    public void Resume(string sId)
    {
        foreach (var node in AudioNode.AllAudioNode)
            if (node.sAudioTableId == sId) ResumeNode(node);
    }

    public void PauseAll()
    {
        dPlayingAudio.Clear();
        dPlayCoroutine.Clear();
        StopAllRoutines();
        foreach (var node in AudioNode.AllAudioNode)
            if (node != audioNodeBack) node.audioSource?.Pause();
    }

    public void ResumeAll()
    {
        foreach (var node in AudioNode.AllAudioNode) ResumeNode(node);
    }

    // Only a held play continues: a finished one would call its caller twice, a cleared one has no play left.
    void ResumeNode(AudioNode node)
    {
        if (node.audioSource is not { IsPaused: true } source || node.audioPlayOver == null) return;
        source.UnPause();
        StartCompletion(node, node.audioPlayOver);
    }

    public void StopAll()
    {
        audioNodeBack?.audioSource?.Stop();
        CloseSounds();
    }

    /// <summary>Stops and clears every node but the background music; the normal node stays ready in place.</summary>
    public void CloseSounds()
    {
        dPlayingAudio.Clear();
        dPlayCoroutine.Clear();
        StopAllRoutines();
        var nodes = AudioNode.AllAudioNode;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node == audioNodeBack) continue;
            if (node == audioNodeNormal) node.ClearPlay();
            else node.Release();
        }
    }

    /// <summary>Starts the background music again from its beginning.</summary>
    public void PlayBack() => audioNodeBack?.audioSource?.Play();

    public void StopBack() => audioNodeBack?.audioSource?.Stop();

    void StopCompletions(string sId)
    {
        if (!dPlayCoroutine.TryGetValue(sId, out var plays)) return;
        foreach (var routine in plays.Values) StopRoutine(routine);
        plays.Clear();
    }

    public void Shutdown()
    {
        if (audioNodeBack != null) audioNodeBack.Release();
        if (audioNodeNormal != null) audioNodeNormal.Release();
        audioNodeBack = audioNodeNormal = null;
        CloseSounds();
        dPlayingAudio.Clear();
        dPlayCoroutine.Clear();
        AudioNode.AllAudioNode.Clear();
    }
}
