/*
 * Hooks a marquee component, found by type name through reflection, to the offline payout. OnInit
 * installs the stop callback, OnShow schedules StartRun, and the multiple reported at the stop
 * reaches onMarqueePlayComplete, which either takes the thanks path or offers a video ad. When the
 * type or component is missing, only the base window's behaviour remains.
 */
using System.Reflection;
using Engine;

namespace QX;

/// <summary>The offline reward window with a multiplier runner: where the runner stops gives the multiple.</summary>
public class NotifyOfflineMarquee : BaseNotifyOffline
{
    // The runner is one of the UI components and is reached by its name.
    const string sMarqueeType = "QX.Comp.MarqueeControl";

    protected Component? _marqueeControl;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var type = TAssembly.GetType(sMarqueeType);
        if (type == null) return;
        _marqueeControl = SceneObject.GetComponentsInChildren<Component>(true).FirstOrDefault(type.IsInstanceOfType);
        if (_marqueeControl == null) return;
        Action<int> onStop = onMarqueePlayComplete;
        var member = (MemberInfo?)type.GetField("onPlayOverComplete") ?? type.GetProperty("onPlayOverComplete");
        // Setting a delegate of another type through reflection would throw, so the member must be
        // exactly Action<int>.
        if (member is FieldInfo field && field.FieldType == typeof(Action<int>)) field.SetValue(_marqueeControl, onStop);
        else if (member is PropertyInfo property && property.PropertyType == typeof(Action<int>)) property.SetValue(_marqueeControl, onStop);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        qx.loom.DelayTimeBackCall(StartRun, 0f);
    }

    void StartRun()
    {
        if (_marqueeControl != null && EngineObject.IsAlive(_marqueeControl))
            _marqueeControl.GetType().GetMethod("StartRun", Type.EmptyTypes)?.Invoke(_marqueeControl, null);
    }

    public virtual void onMarqueePlayComplete(int iMultiple)
    {
        if (!ModuleOfflineConfig.instance.bAd_gain)
        {
            onClick_btn_thanks();
            return;
        }
        if (bPaid) return;
        // With iMoney at 200, a stop at 3 hands 600 to PayAfterVideo.
        qx.ad.ShowVideoAd(() => PayAfterVideo((double)iMultiple * iMoney), StartRun);
    }
}
