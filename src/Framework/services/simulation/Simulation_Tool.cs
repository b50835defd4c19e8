using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>Helpers of the ad and share simulation.</summary>
public static class Simulation_Tool
{
    /// <summary>Whether a simulated ad or share shows: only without a host or in the host's debug mode, not for an ad
    /// while ads are switched off (<paramref name="bEnableAd"/>), and not when the settings hide the simulation.</summary>
    public static bool IsShowSimulation(bool bEnableAd)
    {
        if (!PackageCommon.bSimulate && !qx.package.IsDebugMode()) return false;
        if (bEnableAd && !qx.ad.IsEnableAd()) return false;
        return !SDKConfig.instance.bNoShowSimulation;
    }

    /// <summary>Puts the object under the window module's top persistent canvas with its own overlay canvas drawn by
    /// <paramref name="iOrder"/>; answers its rect.</summary>
    public static RectTransform AddToTopPersistCanvas(SceneObject obj, int iOrder)
    {
        var top = ModuleEntry.GetModuleInternal<WindowCommon>().TopPersistCanvas;
        obj.Transform.SetParent(top?.Transform, false);
        qx.ui.TNode.InternalCanvas(ref obj, iOrder, true);
        return (RectTransform)obj.Transform;
    }

    public static Image CreateImage(float width, float height, Color color)
    {
        var image = new SceneObject("Image", typeof(RectTransform)).AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(width, height);
        image.Color = color;
        return image;
    }

    public static Text CreateText(float width, float height, string text, int iFontSize, Color color)
    {
        var label = new SceneObject("Text", typeof(RectTransform)).AddComponent<Text>();
        label.RectTransform.SizeDelta = new Vector2(width, height);
        label.Content = text;
        label.FontSize = iFontSize;
        label.Color = color;
        return label;
    }
}
