namespace Engine;

/// <summary>Loading of a scene; it completes in a later frame with <see cref="Scene"/> set, or null when the file could not be read.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    private readonly string _name;
    private readonly bool _additive;

    internal SceneLoadOperation(string name, bool additive)
    {
        _name = name;
        _additive = additive;
        Register();
    }

    /// <summary>The loaded scene once done; null while loading or when the load failed.</summary>
    public Scene? Scene { get; private set; }

    /// <inheritdoc />
    protected override bool Tick()
    {
        Scene = Scenes.LoadNow(_name, _additive);
        return true;
    }
}
