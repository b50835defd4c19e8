using System.Numerics;
using Engine;
using Engine.UI;
using QX;

namespace Game;

/// <summary>Keeps a window's bottom bar clear of the simulated banner strip: while the strip shows at the bottom of the
/// screen the bar rises just far enough to sit <see cref="fGap"/> above it, and it goes back to its place when the strip
/// hides or moves to the top. A host's own banner is drawn outside the game and leaves the bar where it is.</summary>
public sealed class banner_clearance : Script
{
    /// <summary>Room kept between the strip and the bar, in the bar's own units.</summary>
    public float fGap = 12f;

    RectTransform? _rect;
    Vector2 _vRest;

    protected override void Awake()
    {
        _rect = Transform as RectTransform;
        if (_rect != null) _vRest = _rect.AnchoredPosition;
    }

    protected override void LateUpdate()
    {
        if (_rect == null) return;
        var target = new Vector2(_vRest.X, _vRest.Y + Lift(_rect));
        if (_rect.AnchoredPosition != target) _rect.AnchoredPosition = target;
    }

    float Lift(RectTransform rect)
    {
        float stripTop = BannerTop();
        float pixelsPerUnit = rect.LossyScale.Y;
        if (stripTop <= 0f || pixelsPerUnit <= 0f) return 0f;
        float restBottom = rect.ScreenRect().YMin - (rect.AnchoredPosition.Y - _vRest.Y) * pixelsPerUnit;
        return MathF.Max(0f, (stripTop - restBottom) / pixelsPerUnit + fGap);
    }

    /// <summary>The screen height the strip reaches from the bottom edge; 0 when no strip shows there.</summary>
    public static float BannerTop()
    {
        if (!qx.bInitComplete) return 0f;
        var strip = ModuleEntry.GetModuleInternal<Simulation_Banner>();
        var root = strip.nodeRoot;
        if (strip.bTop || !IsAlive(root) || !root!.SceneObject.ActiveInHierarchy || root.ChildCount == 0) return 0f;
        return ((RectTransform)root.GetChild(0)).ScreenRect().YMax;
    }
}
