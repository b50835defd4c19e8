/*
 * Carries each banner request through three places in turn: the settings in SDKConfig, the
 * simulated banner and the back-end in adsExpand. Only showing asks the ads switch first; hiding
 * and moving go ahead with ads off. BannerList searches and edits the comma-ended text that holds
 * the shown indexes.
 */
namespace QX;

public sealed partial class AdsCommon
{
    public void ShowBanner(int iIndex)
    {
        if (!IsEnableAd()) return;
        var config = SDKConfig.instance;
        string sEntry = IndexText(iIndex);
        // The check keeps an index from being listed twice, so a single Remove is enough to take
        // it out.
        if (!BannerList.Contains(config.sShowBanner, sEntry)) config.sShowBanner += sEntry + ",";
        SimulatedBanner.ShowBanner();
        adsExpand.ShowBanner(iIndex);
    }

    public void HideBanner(int iIndex)
    {
        var config = SDKConfig.instance;
        config.sShowBanner = BannerList.Remove(config.sShowBanner, IndexText(iIndex));
        SimulatedBanner.HideBanner();
        adsExpand.HideBanner(iIndex);
    }

    public void HideAllBanner()
    {
        SDKConfig.instance.sShowBanner = "";
        SimulatedBanner.HideBanner();
        adsExpand.HideAllBanner();
    }

    /// <summary>Moves the banner; position "2" is the top.</summary>
    public void SetBannerPosition(string type, int iIndex)
    {
        bool bTop = type == EventType.Banner_Top;
        SDKConfig.instance.bBannerLeftTop = bTop;
        SimulatedBanner.SetBannerPosition(bTop);
        adsExpand.SetBannerPosition(type, iIndex);
    }
}

/// <summary>The shown banners as stored: each index followed by a comma ("1,3,"). Entries compare whole, so "11,"
/// never counts as "1,".</summary>
internal static class BannerList
{
    public static bool Contains(string sList, string sEntry) => IndexOf(sList, sEntry) >= 0;

    public static string Remove(string sList, string sEntry)
    {
        int at = IndexOf(sList, sEntry);
        // The extra one takes the comma too: removing "3" from "1,3,5," cuts two characters at 2
        // and leaves "1,5,".
        return at < 0 ? sList : sList.Remove(at, sEntry.Length + 1);
    }

    static int IndexOf(string sList, string sEntry)
    {
        int start = 0;
        while (start < sList.Length)
        {
            int comma = sList.IndexOf(',', start);
            int end = comma < 0 ? sList.Length : comma;
            // A tail without a comma does not match, so Remove can count on the comma being there.
            if (end - start == sEntry.Length && string.CompareOrdinal(sList, start, sEntry, 0, sEntry.Length) == 0 && comma >= 0)
                return start;
            if (comma < 0) break;
            start = comma + 1;
        }
        return -1;
    }
}
