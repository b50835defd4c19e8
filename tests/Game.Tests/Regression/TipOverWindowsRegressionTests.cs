/*
 * Opens each listed window in a fresh LayerWorld, raises a tip and then the confirm dialog over
 * it, and raycasts at the centre of each. The raycast must return a node inside the tip or dialog,
 * which shows it lies above the window. Each step waits for the UI to appear and settle before
 * measuring, because the hit point is taken from the node's current screen rectangle.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Regression;

/// <summary>A tip or the confirm dialog raised over any game window is drawn above it: the hit test that routes taps
/// finds it first at its centre.</summary>
public sealed class TipOverWindowsRegressionTests
{
    public static TheoryData<string, object?, object?> Windows => new()
    {
        { EnumTable.window.LayerGame, null, null },
        { EnumTable.window.LayerShop, null, null },
        { EnumTable.window.NotifyDialCircle, 0, null },
        { EnumTable.window.LayerNewItem, 2, null },
        { EnumTable.window.LayerWeaponTrial, 2, null },
        { EnumTable.window.LayerWeapondFree, 2, true },
        { EnumTable.window.LayerSettleWin, true, null },
        { "LayerSettleFail", null, null },
        { EnumTable.window.NotifySettings, null, null },
        { "NotifyLanguage", null, null },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_tip_and_the_confirm_dialog_are_hit_first_over(string window, object? userData, object? otherData)
    {
        using var w = new LayerWorld();
        // LayerGame is not opened here: its row tests the tip and dialog over the world as
        // LayerWorld leaves it.
        if (window != EnumTable.window.LayerGame)
        {
            qx.window.ShowWindow(window, userData, otherData, false);
            w.StepUntil(() => qx.window.GetShowWindow(window)?.Logic is { Visible: true }, window);
            w.Step(30);
        }

        qx.ui.Tip("LevelNotEnough");
        // Waiting for full scale keeps the centre from being measured while the tip is still
        // growing.
        w.StepUntil(() => Shown<TipHint>() is { } t && t.Transform.LocalScale.X >= 1f, "the tip over " + window);
        var tip = Shown<TipHint>()!;
        AssertHitFirst(tip, CentreOf(tip.Transform.Find("Bg")!), "tip over " + window);

        qx.ui.ShowDialogNotify("MoneyNotEnough");
        w.StepUntil(() => Shown<DialogNotify>() is { Visible: true }, "the dialog over " + window);
        w.Step(30);
        var dialog = Shown<DialogNotify>()!;
        AssertHitFirst(dialog, CentreOf(dialog.Transform), "dialog over " + window);
    }

    /// <summary>
    /// Gives null while no active instance exists, which lets the StepUntil conditions poll it from
    /// the first frame.
    /// </summary>
    static T? Shown<T>() where T : WindowLogic =>
        SceneObject.FindAll<T>().FirstOrDefault(l => l.SceneObject.ActiveInHierarchy);

    static Vector2 CentreOf(Transform node) => ((RectTransform)node).ScreenRect().Center;

    static void AssertHitFirst(WindowLogic top, Vector2 point, string what)
    {
        var hit = UiSystem.Raycast(point, out _)?.SceneObject;
        // The ray may strike a child graphic, so belonging to the top window's subtree is enough.
        Assert.True(hit != null && hit.Transform.IsChildOf(top.Transform),
            $"{what}: the pointer at {point} hits {Describe(hit)}");
    }

    static string Describe(SceneObject? hit)
    {
        if (hit == null) return "nothing";
        var names = new List<string>();
        // The walk goes from the hit node up to the root, hence the reversal to print the path
        // root first.
        for (var t = hit.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
