namespace QX;

/// <summary>A cast from an untyped slot to <typeparamref name="T"/> that stays checked in optimised code.</summary>
/// <remarks>The optimising compiler of the runtime drops the type check of <c>x == null ? default : (T)x</c> in
/// generic code, so a wrong object would be stored or returned as a <typeparamref name="T"/>; a pattern match keeps it.</remarks>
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
