namespace QX;

/// <summary>A named data value of a state machine; pooled, and owned by the machine once stored.</summary>
public abstract class Variable : IReference
{
    public abstract Type Type { get; }

    public abstract object? GetValue();

    /// <summary>Stores a boxed value; a value of another type is a type error.</summary>
    public abstract void SetValue(object? value);

    public abstract void Clear();
}

/// <summary>A data value of type <typeparamref name="T"/>.</summary>
public class Variable<T> : Variable
{
    T m_Value = default!;

    public override Type Type => typeof(T);

    public T Value
    {
        get => m_Value;
        set => m_Value = value;
    }

    public override object? GetValue() => m_Value;

    public override void SetValue(object? value) => m_Value = (T)value!;

    public override void Clear() => m_Value = default!;

    public override string ToString() => m_Value?.ToString() ?? "<Null>";
}
