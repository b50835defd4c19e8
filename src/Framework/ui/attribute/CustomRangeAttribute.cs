namespace QX;

/// <summary>A numeric range for the inspector, with the optional label and condition of <see cref="CustomMoreAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomRangeAttribute(float min, float max, string? sLabelName = "", string? sAttributeName = "", object? oAttributeVal = null) : Attribute
{
    public float min = min;
    public float max = max;
    public string SLabelName = sLabelName ?? "";
    public string SAttributeName = sAttributeName ?? "";
    public object? OAttributeVal = oAttributeVal;
}
