namespace QX;

/// <summary>The one cast the untyped slots of modules and windows read through: a wrong object fails at once, naming
/// both types, and is never kept as a <typeparamref name="T"/>.</summary>
public static class CheckedCast
{
    /// <summary>Null gives the default; an object that is no <typeparamref name="T"/> fails with an invalid cast.</summary>
    public static T? To<T>(object? value) => value switch
    {
        null => default,
        T typed => typed,
        _ => throw new InvalidCastException($"{value.GetType().FullName} is no {typeof(T).FullName}"),
    };
}
