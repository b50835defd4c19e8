namespace Engine.Animation;

/// <summary>A keyframed animation of local transform poses, with events.</summary>
public sealed class AnimationClip : EngineObject
{
    /// <summary>Duration in seconds (at least the last key or event).</summary>
    public float Length = 1f;

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop;

    /// <summary>The animated transforms.</summary>
    public List<TransformTrack> Tracks = new();

    /// <summary>Events sorted by time.</summary>
    public List<AnimationEvent> Events = new();

    /// <summary>A named clip.</summary>
    public AnimationClip(string name = "clip", float length = 1f, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>Adds an event (kept sorted by time).</summary>
    public AnimationClip AddEvent(float time, string function)
    {
        Events.Add(new AnimationEvent { Time = time, Function = function });
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The track of a path, created when missing.</summary>
    public TransformTrack Track(string path)
    {
        foreach (var track in Tracks) if (track.Path == path) return track;
        var created = new TransformTrack { Path = path };
        Tracks.Add(created);
        return created;
    }
}
