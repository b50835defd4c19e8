using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        public static partial class TNode
        {
            /// <summary>Makes the object a sorting overlay canvas of its own: canvas, canvas group, (optionally) a rect
            /// stretched over its parent, a scaler at the design resolution that keeps the whole design on screen,
            /// and a raycaster; parts already there are kept.</summary>
            public static void InternalCanvas(ref SceneObject gameObj, int sortingOrder, bool bSetRectTransform = true)
            {
                // The rect first: a canvas would otherwise bring its own, unstretched.
                var rect = gameObj.Transform as RectTransform ?? gameObj.AddComponent<RectTransform>();
                if (bSetRectTransform) rect.Stretch();
                var canvas = gameObj.GetOrAddComponent<Canvas>();
                canvas.Mode = CanvasMode.Overlay;
                canvas.AdditionalShaderChannels = 7;
                canvas.OverrideSorting = true;
                canvas.SortingOrder = sortingOrder;
                gameObj.GetOrAddComponent<CanvasGroup>();
                var scaler = gameObj.GetOrAddComponent<CanvasScaler>();
                scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
                scaler.ReferenceResolution = DesignSize();
                scaler.ScreenMatchMode = ScreenMatchMode.Expand;
                gameObj.GetOrAddComponent<GraphicRaycaster>();
            }

            // The screen adapter's design size: portrait screens design at 750 x 1624.
            static Vector2 DesignSize() => Screen.Width < Screen.Height ? new Vector2(750, 1624) : new Vector2(1624, 750);
        }
    }
}
