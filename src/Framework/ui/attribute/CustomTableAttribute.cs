/*
 * Carries a config table's name, a second text and an optional name and value pair as plain data;
 * the constructors only store their arguments, turning null into "" for the texts other than the
 * table name.
 */
namespace QX;

/// <summary>An inspector picker of the ids of the config table <see cref="sTableName"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomTableAttribute : Attribute
{
    public string sTableName;
    public string sProCustomName;
    /// <summary>
    /// Stays null after the shorter constructor; the longer one stores "" instead of null.
    /// </summary>
    public string? sAttributeName;
    public object? oAttributeVal;

    public CustomTableAttribute(string sTableName, string sProCustomName = "")
    {
        this.sTableName = sTableName;
        this.sProCustomName = sProCustomName ?? "";
    }

    public CustomTableAttribute(string sTableName, string sProCustomName, string? sAttributeName, object? oAttributeVal = null)
    {
        this.sTableName = sTableName;
        this.sProCustomName = sProCustomName ?? "";
        this.sAttributeName = sAttributeName ?? "";
        this.oAttributeVal = oAttributeVal;
    }
}
