namespace QX;

/// <summary>The one cast the untyped slots of modules and windows read through: a wrong object fails at once, naming
/// both types, and is never kept as a <typeparamref name="T"/>.</summary>
/// <remarks>This runtime, compiling shared generic code fully optimised from its first call
/// (<c>DOTNET_TieredCompilation=0</c>), drops the check of <c>x == null ? default : (T)x</c>; a pattern match keeps it.</remarks>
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
