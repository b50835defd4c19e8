/*
 * Holds the request an agent reads when it starts a load, and the steps it calls back as the load
 * proceeds. Derived tasks fill it through Initialize after taking it from the pool, and Clear
 * returns the fields to their defaults before reuse.
 */
namespace QX;

/// <summary>Base of the pooled load tasks: what to load and how, and the three completion steps.</summary>
public abstract class LoadTaskBase : TaskBase
{
    /// <summary>The last serial given; shared by all load tasks and never reset.</summary>
    static int iSerial;

    string _sAssetName = "";
    Type? _assetType;
    DateTime _startTime;
    bool _bDirectory;
    bool _bCanRelease;

    /// <summary>
    /// Serves as the key in the asset pool and in the set of names being loaded, as well as the
    /// path to load.
    /// </summary>
    public string AssetName => _sAssetName;
    public Type? AssetType => _assetType;
    public bool CanRelease => _bCanRelease;
    public bool IsDirectory => _bDirectory;

    /// <summary>
    /// Set when an agent starts the task, and put back to default if the name is already loading
    /// and the task must wait. A start at 10.0 s that completes at 12.5 s reports a duration of
    /// 2.5.
    /// </summary>
    public DateTime StartTime
    {
        get => _startTime;
        set => _startTime = value;
    }

    public override string? Description => _sAssetName;

    public abstract bool IsScene { get; }

    protected void Initialize(int priority, string assetName, Type? assetType, bool bDirectory, bool bCanRelease, object? userData)
    {
        Initialize(++iSerial, null, priority, userData);
        _sAssetName = assetName;
        _assetType = assetType;
        _bDirectory = bDirectory;
        _bCanRelease = bCanRelease;
    }

    /// <summary>
    /// The agent marks the task done before this call and logs what it throws, so a failing
    /// callback does not leave the load open.
    /// </summary>
    public virtual void OnLoadAssetSuccess(LoadCommonAgent agent, object asset, float duration) { }

    public virtual void OnLoadAssetFailure(LoadCommonAgent agent, LoadStatus status, string errorMessage) { }

    public virtual void OnLoadAssetUpdate(LoadCommonAgent agent, float progress) { }

    public override void Clear()
    {
        base.Clear();
        _sAssetName = "";
        _assetType = null;
        _startTime = default;
        _bDirectory = false;
        _bCanRelease = false;
    }
}
