/*
 * Gives ad tests a timeline: it listens to the ad messages and events, and hands out callbacks
 * that record payments and rewards in the same list. Entries keep their order of arrival, so tests
 * can compare sequence as well as times. The static mask helpers read the click masks directly and
 * record nothing. Create a probe once qx.events can be used, and dispose it while that still
 * holds.
 */
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Support;

/// <summary>Records, with the real time of each, the ad messages and events, the payments and what the masks show.</summary>
public sealed class AdProbe : IDisposable
{
    public readonly List<(string sWhat, float fAt)> lSeen = new();
    readonly List<(string id, QX.EventHandler<TEventArgs> handler)> _lHandlers = new();

    public AdProbe()
    {
        foreach (string id in new[] { "AD_Fullscreen_Start", "AD_Fullscreen_Success", "AD_Reward_Start", "AD_Reward_Success" })
            Listen(id, _ => Add(id));
        Listen("Ads_Play_Complete", e => Add("Ads_Play_Complete:" + e.OneData<bool>()));
        Listen("Ads_Play_State_Change", e => Add("Ads_Play_State_Change:" + e.OneData<bool>()));
    }

    void Listen(string id, QX.EventHandler<TEventArgs> handler)
    {
        qx.events.On(id, handler);
        // Remembered because Dispose must pass Off the same delegate.
        _lHandlers.Add((id, handler));
    }

    public void Add(string sWhat) => lSeen.Add((sWhat, GameTime.UnscaledTime));

    /// <summary>
    /// The outcome becomes part of the name, as in "paid:True", so tests look for the whole text.
    /// </summary>
    public Action<bool> Interstitial => b => Add("paid:" + b);
    public Action Reward => () => Add("reward");
    public Action NoReward => () => Add("no reward");

    public IEnumerable<string> Names => lSeen.Select(s => s.sWhat);

    /// <summary>
    /// Time of the first entry with exactly this name; throws when there is none.
    /// </summary>
    public float At(string sWhat) => lSeen.First(s => s.sWhat == sWhat).fAt;

    public int CountOf(string sWhat) => lSeen.Count(s => s.sWhat == sWhat);

    /// <summary>The live mask of that order, if one is shown.</summary>
    public static SceneObject? Mask(int iOrder) =>
        qx.ui.TClickMask.Instance._lCanvasNode.FirstOrDefault(m => EngineObject.IsAlive(m) && m.Name == "GlobalClickMask" + iOrder);

    /// <summary>
    /// Null both when the mask is absent and when it has no Text.
    /// </summary>
    public static string? MaskText(int iOrder) => Mask(iOrder)?.GetComponentInChildren<Text>(true)?.Content;

    public void Dispose()
    {
        foreach (var (id, handler) in _lHandlers) qx.events.Off(id, handler);
    }
}
