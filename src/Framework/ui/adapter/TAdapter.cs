using System.Numerics;
using Engine;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>The design resolution (750 by 1624 in portrait), the uniform scale that fits it into the screen,
        /// and device-shape tests.</summary>
        public static class TAdapter
        {
            static readonly Vector2 s_v2Portrait = new(750f, 1624f);

            static Vector2 _v2DesignSize;
            static float _fAdapterNodeZoomScale;

            /// <summary>(750, 1624) on a portrait screen, otherwise (1624, 750); cached until <see cref="ResolutionChange"/>.</summary>
            public static Vector2 designSize
            {
                get
                {
                    if (_v2DesignSize.LengthSquared() < 1e-10f) _v2DesignSize = DesignSizeFor(Screen.Width, Screen.Height);
                    return _v2DesignSize;
                }
            }

            public static bool IsPortrait => Screen.Width < Screen.Height;

            /// <summary>Forgets the cached sizes; once start-up is complete the window module hears of it through
            /// "Resolution_Change".</summary>
            public static void ResolutionChange()
            {
                _v2DesignSize = Vector2.Zero;
                _fAdapterNodeZoomScale = 0f;
                if (qx.bInitComplete) qx.events.Event(qx.events.EventType.Resolution_Change);
            }

            /// <summary>The largest uniform scale at which the design size fits the screen; cached.</summary>
            public static float GetAdapterNodeZoomScale()
            {
                if (_fAdapterNodeZoomScale == 0f) _fAdapterNodeZoomScale = ZoomScaleFor(Screen.Width, Screen.Height, designSize);
                return _fAdapterNodeZoomScale;
            }

            public static float GetDeviceDiagonalSizeInInches() => DiagonalInches(Screen.Width, Screen.Height, Screen.Dpi);

            public static bool GetTabletStage() => IsTabletShape(Screen.Width, Screen.Height, Screen.Dpi);

            /// <summary>Long side over short side below 1.5.</summary>
            public static bool IsPad => AspectOf(Screen.Width, Screen.Height) < 1.5f;

            public static bool IsIPhoneX => false;

            internal static Vector2 DesignSizeFor(int w, int h) => w < h ? s_v2Portrait : new Vector2(s_v2Portrait.Y, s_v2Portrait.X);

            // A screen that reports no size has nothing to fit into: it gets the neutral scale 1 rather than 0 or infinity.
            internal static float ZoomScaleFor(float w, float h, Vector2 design)
            {
                if (w <= 0f || h <= 0f || design.X <= 0f || design.Y <= 0f) return 1f;
                float a = design.X, b = design.Y, c;
                if (w < h)
                {
                    c = h / b;
                    if (a * c > w) c = c * w / (a * c);
                    if (b * c > h) c = c * h / (b * c);
                }
                else
                {
                    c = w / a;
                    if (b * c > h) c = c * h / (b * c);
                    if (a * c > w) c = c * w / (a * c);
                }
                return c;
            }

            // Without a density the size in inches is unknown; 0 keeps every test on it false instead of infinite.
            internal static float DiagonalInches(float w, float h, float dpi)
            {
                if (!(dpi > 0f) || !float.IsFinite(dpi)) return 0f;
                float x = w / dpi, y = h / dpi;
                return MathF.Sqrt(x * x + y * y);
            }

            internal static bool IsTabletShape(float w, float h, float dpi) => DiagonalInches(w, h, dpi) > 6.5f && AspectOf(w, h) < 1.7f;

            // A side of zero has no shape: it counts as the longest possible aspect, so no tablet or pad test passes.
            internal static float AspectOf(float w, float h)
            {
                float longSide = w < h ? h : w, shortSide = w < h ? w : h;
                return shortSide > 0f ? longSide / shortSide : float.MaxValue;
            }
        }
    }
}
