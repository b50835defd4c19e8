/*
 * Carries the three reports of a load helper (finished, failed, progressed) to its agent as pooled
 * event objects. Create takes one from the pool and fills it, the helper raises it and releases it
 * as soon as the handlers return, and Clear empties it for reuse. A handler must therefore copy
 * what it needs and not keep the event.
 */
namespace QX;

/// <summary>A helper finished a load; <see cref="Asset"/> is the asset, the folder's array or a scene placeholder.</summary>
public sealed class LoadCompleteEventArgs : TEventArgs
{
    public object? Asset { get; private set; }

    public static LoadCompleteEventArgs Create(object? asset)
    {
        var e = ReferencePool.Acquire<LoadCompleteEventArgs>();
        e.Asset = asset;
        e.oneData = asset;
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        Asset = null;
    }
}

/// <summary>A helper's load failed.</summary>
public sealed class LoadErrorEventArgs : TEventArgs
{
    public LoadStatus Status { get; private set; }
    public string ErrorMessage { get; private set; } = "";

    public static LoadErrorEventArgs Create(LoadStatus status, string errorMessage)
    {
        var e = ReferencePool.Acquire<LoadErrorEventArgs>();
        e.Status = status;
        e.ErrorMessage = errorMessage;
        // The same values also go into the inherited slots, for readers that know only the base
        // type.
        e.oneData = status;
        e.twoData = errorMessage;
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        // Success is the enum's zero value, so an emptied event reads as no error until Create
        // sets the status again.
        Status = LoadStatus.Success;
        ErrorMessage = "";
    }
}

/// <summary>A helper's load made progress (0 to 1).</summary>
public sealed class LoadUpdateEventArgs : TEventArgs
{
    public float Progress { get; private set; }

    public static LoadUpdateEventArgs Create(float progress)
    {
        var e = ReferencePool.Acquire<LoadUpdateEventArgs>();
        e.Progress = progress;
        e.oneData = progress;
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        Progress = 0f;
    }
}
