using System.Collections;
using Engine;
using Engine.Audio;

namespace QX;

public sealed partial class AudioCommonAgent
{
    /// <summary>Waits out a play in real time, then ends it. Kept by its node and restarted at each play the node
    /// makes once the last has ended, so a sound played again allocates nothing.</summary>
    internal sealed class Completion(AudioCommonAgent owner) : IEnumerator
    {
        readonly WaitRealSeconds _wait = new(0f);
        int _iState;
        AudioNode? _node;
        AudioSource? _source;
        string _sId = "";

        public readonly AudioCommonAgent agent = owner;
        public Routine? routine;
        public AudioPlayOver? record;

        /// <summary>True from the start of a wait until its end has run or its routine was stopped.</summary>
        public bool bWaiting => routine is { IsRunning: true };

        public object? Current { get; private set; }

        public Completion Restart(AudioNode node, AudioPlayOver play, string sId)
        {
            _node = node;
            record = play;
            _sId = sId;
            _iState = 0;
            return this;
        }

        public bool MoveNext()
        {
            switch (_iState)
            {
                case 0:
                    _source = _node!.audioSource!;
                    float fLength = _source.Clip?.Length ?? 0f;
                    _wait.Seconds = Math.Max(0f, fLength - _source.Time);
                    Current = _wait;
                    _iState = 1;
                    return true;
                case 1:
                    _iState = 2;
                    Current = null;
                    agent.EndPlay(_node!, record!, _sId, _source!);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }
}
