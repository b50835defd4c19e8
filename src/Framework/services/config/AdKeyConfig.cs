/*
 * Declares data and no logic: the identifiers are public, writable string fields on a serializable
 * settings object, and nothing here checks or changes them, so a reader gets exactly what was last
 * stored in a field.
 */
namespace QX;

/// <summary>Ad and analytics identifiers handed to the host at start-up (every platform but "Topon").</summary>
[Serializable]
public sealed class AdKeyConfig : BaseScriptableObject<AdKeyConfig>
{
    public string Pack_Name = "";
    public string App_Name = "";
    public string App_Name_CN = "";
    public string Max_INT = "";
    public string Max_RV = "";
    public string Max_Banner1 = "";
    public string Max_Banner2 = "";
    public string Max_Banner3 = "";
    public string Max_Banner_Native1 = "";
    public string Max_Banner_Native2 = "";
    public string Max_Banner_Native3 = "";
    public string Max_Banner_Fbyer = "";
    public string Max_NativeInt_Id = "";
    public string Max_NativeInt_Key = "";
    public string GA_GameKey = "";
    public string GA_SecretKey = "";
}
