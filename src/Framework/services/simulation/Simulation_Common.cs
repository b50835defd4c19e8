using System.Collections;
using Engine;

namespace QX;

/// <summary>Stands in for the host's interstitials, rewarded videos and shares: a dimmed mask with a counting hint for
/// a short time, then the completion. Looked up through the module registry.</summary>
public sealed class Simulation_Common : ModuleAbstract
{
    const int iMaskOrder = 1;
    static readonly Color MaskColor = new(1f, 1f, 1f, 0.7f);

    public Simulation_Common() => bInitEnd = true;

    public void SimulateFullscreenAds(Action onAdOver)
    {
        if (!Simulation_Tool.IsShowSimulation(false))
        {
            onAdOver();
            return;
        }
        if (!qx.ad.IsEnableAd())
        {
            qx.log.Debug("模拟调试提示：\n已去广告，插屏广告自动失效");
            qx.ad.onFullscreenAdsCompleted(false);
            return;
        }
        qx.log.Info("模拟调试提示：\n模拟播放了一个插屏广告");
        StartCountDown(0f, 0.8f, "模拟播放插屏广告", onAdOver);
    }

    /// <summary>The rewarded mask shows after 0 to 0.499 s and lasts 0.7 s.</summary>
    public void SimulateVideoAds(Action onAdOver)
    {
        if (!Simulation_Tool.IsShowSimulation(false))
        {
            onAdOver();
            return;
        }
        StartCountDown(SharedRandom.Range(0, 500) / 1000f, 0.7f, "模拟激励广告", onAdOver);
    }

    public void SimulateShare(Action onAdOver)
    {
        if (!Simulation_Tool.IsShowSimulation(false))
        {
            onAdOver();
            return;
        }
        qx.log.Info("模拟调试提示：\n模拟分享好友");
        StartCountDown(0f, 0.8f, "模拟分享好友", onAdOver);
    }

    /// <summary>Runs the action 0 to 149 ms of real time later if the manager is then still initialised, as a host's
    /// answer would arrive; at once when no simulation shows.</summary>
    public void SimulationBackBall(Action action, string sLog)
    {
        if (!Simulation_Tool.IsShowSimulation(true))
        {
            action();
            return;
        }
        float fDelay = SharedRandom.Range(0, 150) / 1000f;
        qx._instance?.loom.DelayTimeBackCall(() =>
        {
            if (!string.IsNullOrEmpty(sLog)) qx.log.Dev(sLog);
            action();
        }, fDelay);
    }

    /// <summary>Waits <paramref name="delayed"/> real seconds, shows the mask with the hint for
    /// <paramref name="duration"/> real seconds, then calls <paramref name="onAdOver"/>.</summary>
    public IEnumerator SimulateCountDown(float delayed, float duration, string sHint, Action onAdOver, int iOrder)
    {
        if (delayed > 0f) yield return new WaitRealSeconds(delayed);
        qx.ui.TClickMask.Instance.DisableGlobalClick(duration, MaskColor, sHint, iOrder);
        yield return new WaitRealSeconds(duration);
        onAdOver();
    }

    void StartCountDown(float delayed, float duration, string sHint, Action onAdOver)
    {
        // Without a manager there is nothing to run the mask on; the ad is over at once.
        if (EngineObject.IsAlive(qx._instance)) qx._instance!.StartRoutine(SimulateCountDown(delayed, duration, sHint, onAdOver, iMaskOrder));
        else onAdOver();
    }
}
