namespace QX;

/// <summary>An inspector label, shown only while the field named <see cref="SAttributeName"/> holds <see cref="OAttributeVal"/>
/// when a name is given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomMoreAttribute(string? sLabelName = "", string? sAttributeName = "", object? oAttributeVal = null) : Attribute
{
    public string SLabelName = sLabelName ?? "";
    public string SAttributeName = sAttributeName ?? "";
    public object? OAttributeVal = oAttributeVal;
}
