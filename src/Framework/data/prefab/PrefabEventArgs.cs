/*
 * Carries the outcomes of showing and hiding entities to subscribers in pooled argument objects.
 * Each Create takes an instance from ReferencePool, fills the typed properties and passes the same
 * values by position to the base class through setParam. Clear undoes this, so that a reused
 * instance starts empty. Since instances are reused, a subscriber should copy the values it needs
 * rather than keep the object.
 */
namespace QX;

/// <summary>An entity was shown.</summary>
public sealed class ShowPrefabSuccessEventArgs : TEventArgs
{
    public IEntity? Entity { get; private set; }
    public float Duration { get; private set; }
    public object? UserData { get; private set; }

    public static ShowPrefabSuccessEventArgs Create(IEntity entity, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowPrefabSuccessEventArgs>();
        (e.Entity, e.Duration, e.UserData) = (entity, duration, userData);
        // The five slots are positional: entity, duration, user data, then two nulls. Keep the
        // order in step with code that reads them by position.
        e.setParam(entity, duration, userData, null, null);
        return e;
    }

    /// <summary>
    /// Drops the entity and user data, which a pooled instance would otherwise keep reachable.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        (Entity, Duration, UserData) = (null, 0f, null);
    }
}

/// <summary>A show failed: its template did not load or its entity could not be made.</summary>
public sealed class ShowPrefabFailureEventArgs : TEventArgs
{
    public int EntityId { get; private set; }
    public string PrefabPath { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    /// <summary>
    /// Takes an id rather than an entity, because a failed show may have none to hand over.
    /// </summary>
    public static ShowPrefabFailureEventArgs Create(int entityId, string prefabPath, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<ShowPrefabFailureEventArgs>();
        (e.EntityId, e.PrefabPath, e.ErrorMessage, e.UserData) = (entityId, prefabPath, errorMessage, userData);
        e.setParam(entityId, prefabPath, errorMessage, userData, null);
        return e;
    }

    /// <summary>
    /// The strings go back to empty, not null, to match their non-nullable declarations and initial
    /// values.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        (EntityId, PrefabPath, ErrorMessage, UserData) = (0, "", "", null);
    }
}

/// <summary>A show's template load made progress (0 to 1).</summary>
public sealed class ShowPrefabUpdateEventArgs : TEventArgs
{
    public int EntityId { get; private set; }
    public string PrefabPath { get; private set; } = "";
    public float Progress { get; private set; }
    public object? UserData { get; private set; }

    /// <summary>
    /// May be created many times for one show; pooling spares an allocation for each progress step.
    /// </summary>
    public static ShowPrefabUpdateEventArgs Create(int entityId, string prefabPath, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<ShowPrefabUpdateEventArgs>();
        (e.EntityId, e.PrefabPath, e.Progress, e.UserData) = (entityId, prefabPath, progress, userData);
        e.setParam(entityId, prefabPath, progress, userData, null);
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        (EntityId, PrefabPath, Progress, UserData) = (0, "", 0f, null);
    }
}

/// <summary>An entity was hidden.</summary>
public sealed class HidePrefabCompleteEventArgs : TEventArgs
{
    public int EntityId { get; private set; }
    public string PrefabId { get; private set; } = "";
    public object? UserData { get; private set; }

    /// <summary>
    /// Identifies the entity by id and template id only, so subscribers get no reference to an
    /// object that is already hidden.
    /// </summary>
    public static HidePrefabCompleteEventArgs Create(int entityId, string prefabId, object? userData)
    {
        var e = ReferencePool.Acquire<HidePrefabCompleteEventArgs>();
        (e.EntityId, e.PrefabId, e.UserData) = (entityId, prefabId, userData);
        e.setParam(entityId, prefabId, userData, null, null);
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        (EntityId, PrefabId, UserData) = (0, "", null);
    }
}
