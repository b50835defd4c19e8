namespace QX;

/// <summary>Shows the field read-only in the inspector, with an optional label.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomDisableAttribute : Attribute
{
    public string? SName;

    public CustomDisableAttribute() { }

    public CustomDisableAttribute(string name) => SName = name;
}
