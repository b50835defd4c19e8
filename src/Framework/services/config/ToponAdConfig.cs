/*
 * Declares data only, like AdKeyConfig. The two share field names such as Pack_Name, App_Name and
 * GA_GameKey but are separate settings types with separate values, so changing a shared identifier
 * in one leaves the other as it was.
 */
namespace QX;

/// <summary>Ad and analytics identifiers handed to the host at start-up on the "Topon" platform.</summary>
[Serializable]
public sealed class ToponAdConfig : BaseScriptableObject<ToponAdConfig>
{
    public string Pack_Name = "";
    public string App_Name = "";
    public string App_Name_CN = "";
    public string AdUID_Interstitial = "";
    public string AdUID_Rewarded = "";
    public string AdUID_Banners1 = "";
    public string AdUID_Banners2 = "";
    public string AdUID_Banners3 = "";
    public string AdUID_Native1 = "";
    public string AdUID_Native2 = "";
    public string Topon_APPID = "";
    public string Topon_APPKEY = "";
    public string Tenjin_API_KEY = "";
    public string UM_APPKEY = "";
    public string UM_CHANNEL = "";
    public string GA_GameKey = "";
    public string GA_SecretKey = "";
}
