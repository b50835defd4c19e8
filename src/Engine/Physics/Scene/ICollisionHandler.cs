namespace Engine.Physics;

/// <summary>
/// Implemented by components that want to hear when their collider, or a collider of their rigid body,
/// begins to touch another one. Called after the physics step, on the main thread.
/// </summary>
public interface ICollisionHandler
{
    /// <summary>A touch began; the collision object is reused after the call returns.</summary>
    void OnCollisionEnter(Collision collision);
}
