namespace Engine;

/// <summary>A part attached to a <see cref="SceneObject"/>; created only by <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    [ThreadStatic] private static SceneObject? t_owner;

    private readonly SceneObject _sceneObject;

    /// <summary>Components are created by their object, which passes itself through <see cref="t_owner"/>.</summary>
    protected Component()
    {
        _sceneObject = t_owner ?? throw new InvalidOperationException(
            $"{GetType().Name} is a component: add it with SceneObject.AddComponent instead of new.");
        t_owner = null;
    }

    /// <summary>The name of the object this component belongs to.</summary>
    public override string Name
    {
        get => _sceneObject.Name;
        set => _sceneObject.Name = value;
    }

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => _sceneObject;

    /// <summary>The transform of the object this component belongs to.</summary>
    public Transform Transform => _sceneObject.Transform;

    /// <summary>Creates a component of <paramref name="type"/> owned by <paramref name="owner"/>, without attaching it.</summary>
    internal static Component Create(Type type, SceneObject owner)
    {
        t_owner = owner;
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
        finally
        {
            t_owner = null;
        }
    }

    private protected override void DestroyNow()
    {
        if (this is Transform)
        {
            Log.Error($"A transform cannot be destroyed on its own; destroy the object \"{_sceneObject.Name}\" instead.");
            ClearDestroyQueued();
            return;
        }
        _sceneObject.RemoveComponent(this);
    }

    /// <summary>Called by the owner when the component leaves it (the component is marked destroyed afterwards).</summary>
    internal virtual void OnRemoving() { }
}
