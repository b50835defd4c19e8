using System.Globalization;
using Engine;

namespace QX;

/// <summary>The active scene changed; queued on <c>qx.events</c> under <see cref="EventId"/>.</summary>
public sealed class SceneActiveChangedEventArgs : TEventArgs
{
    /// <summary>One id per run for every publisher and listener, unlike every other event id.</summary>
    public static readonly string EventId = typeof(SceneActiveChangedEventArgs).GetHashCode().ToString(CultureInfo.InvariantCulture);

    public Scene? LastActiveScene { get; private set; }
    public Scene? ActiveScene { get; private set; }

    public override string Id => EventId;

    public static SceneActiveChangedEventArgs Create(Scene? lastActiveScene, Scene? activeScene)
    {
        var e = ReferencePool.Acquire<SceneActiveChangedEventArgs>();
        (e.LastActiveScene, e.ActiveScene) = (lastActiveScene, activeScene);
        e.setParam(lastActiveScene, activeScene, null, null, null);
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        (LastActiveScene, ActiveScene) = (null, null);
    }
}
