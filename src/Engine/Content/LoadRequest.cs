namespace Engine;

/// <summary>An asset load that completes in a later frame; <see cref="Asset"/> is null when there was nothing to load.</summary>
public sealed class LoadRequest : AsyncOperation
{
    readonly string _path;
    readonly Type _type;

    internal LoadRequest(string path, Type type)
    {
        _path = path;
        _type = type;
        Register();
    }

    /// <summary>The loaded asset once <see cref="AsyncOperation.IsDone"/>, else null.</summary>
    public object? Asset { get; private set; }

    /// <inheritdoc/>
    protected override bool Tick()
    {
        Asset = Content.Load(_path, _type);
        return true;
    }
}
