/*
 * Sends events to the Tenjin and Firebase services through the package bridge. Both paths run the
 * shared Prepare first, which fills in an empty value, may prefix the id and stops repeated
 * once-only events, and then log and post the result.
 */
using System.Globalization;

namespace QX;

public sealed partial class MobClickCpp
{
    public void TenjinEvent(string eventName, int eventValue, bool bDebug = false, bool bPrefix = false) =>
        TenjinEvent(eventName, eventValue.ToString(CultureInfo.InvariantCulture), bDebug, bPrefix);

    /// <summary>An event for the attribution service; not counted in the simulation map.</summary>
    public void TenjinEvent(string eventName, string? eventValue, bool bDebug = false, bool bPrefix = false)
    {
        // Prepare changes both arguments in place, so the lines below use the final id and value.
        // The suffix keeps the once-only marks apart: level_end with value 3 is marked as
        // level_end_3_tenjin here and level_end_3_firebase for Firebase, so each service gets it
        // once.
        if (!Prepare(ref eventName, ref eventValue, bDebug, bPrefix, "_tenjin")) return;
        qx.log.Dev("tenjin打点 > sEventID:{0} value:{1}", eventName, eventValue);
        qx.package.Post("PackageCommon", "TenjinEvent", [eventName, eventValue]);
    }

    public void FirebaseEvent(string eventName, int eventValue, bool bDebug = false, bool bPrefix = false) =>
        FirebaseEvent(eventName, eventValue.ToString(CultureInfo.InvariantCulture), bDebug, bPrefix);

    /// <summary>An event for Firebase; not counted in the simulation map.</summary>
    public void FirebaseEvent(string eventName, string? eventValue, bool bDebug = false, bool bPrefix = false)
    {
        if (!Prepare(ref eventName, ref eventValue, bDebug, bPrefix, "_firebase")) return;
        qx.log.Dev("Firebase打点 > sEventID:{0} value:{1}", eventName, eventValue);
        qx.package.Post("PackageCommon", "FirebaseEvent", [eventName, eventValue]);
    }
}
