using System.Numerics;

namespace Engine.Rendering;

/// <summary>Scene lighting and fog the window host draws with: three-colour ambient, one directional light, linear fog.</summary>
public static class RenderSettings
{
    /// <summary>Ambient light from above.</summary>
    public static Color AmbientSky { get; set; }

    /// <summary>Ambient light from the horizon.</summary>
    public static Color AmbientEquator { get; set; }

    /// <summary>Ambient light from below.</summary>
    public static Color AmbientGround { get; set; }

    /// <summary>Whether fog is drawn.</summary>
    public static bool Fog { get; set; }

    /// <summary>Colour the scene fades to with distance.</summary>
    public static Color FogColor { get; set; }

    /// <summary>Distance where fog starts.</summary>
    public static float FogStart { get; set; }

    /// <summary>Distance where fog is complete.</summary>
    public static float FogEnd { get; set; }

    /// <summary>Direction the light travels (unit vector).</summary>
    public static Vector3 LightDirection { get; set; }

    /// <summary>Colour of the directional light.</summary>
    public static Color LightColor { get; set; }

    /// <summary>Intensity multiplier of the directional light.</summary>
    public static float LightIntensity { get; set; }

    /// <summary>Whether the directional light casts shadows (the window host draws them; headless ignores them).</summary>
    public static bool Shadows { get; set; }

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>Fog factor (0 clear .. 1 fully fogged) at a view distance.</summary>
    public static float FogAt(float distance) =>
        !Fog || FogEnd <= FogStart ? (Fog && distance >= FogEnd ? 1f : 0f) : MathX.Clamp01((distance - FogStart) / (FogEnd - FogStart));

    internal static void Reset()
    {
        AmbientSky = new Color(0.212f, 0.227f, 0.259f);
        AmbientEquator = new Color(0.114f, 0.125f, 0.133f);
        AmbientGround = new Color(0.047f, 0.043f, 0.035f);
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogStart = 0f;
        FogEnd = 300f;
        LightDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));
        LightColor = Color.White;
        LightIntensity = 1f;
        Shadows = true;
        ShadowDistance = 30f;
    }

    static RenderSettings() => Reset();
}
