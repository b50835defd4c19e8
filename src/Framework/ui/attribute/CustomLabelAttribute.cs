namespace QX;

/// <summary>An inspector label shown instead of the field's name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomLabelAttribute(string name) : Attribute
{
    public string SName = name;
}
