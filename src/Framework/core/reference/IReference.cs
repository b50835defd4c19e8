namespace QX;

/// <summary>An object the reference pool hands out again: <see cref="Clear"/> resets every field to its initial state.
/// A poolable type also has a parameterless constructor, which the pool uses to make instances.</summary>
public interface IReference
{
    void Clear();
}
