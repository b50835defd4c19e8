using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>Canvas set-up of a node.</summary>
        public static partial class TNode
        {
            /// <summary>Gives the object (adding what is missing) its own overlay canvas drawn by
            /// <paramref name="sortingOrder"/>, a canvas group, optionally a rect stretched over its parent, a scaler
            /// to the design size matching by expansion, and a raycaster.</summary>
            public static void InternalCanvas(ref SceneObject gameObj, int sortingOrder, bool bSetRectTransform = true)
            {
                var rect = gameObj.GetComponent<RectTransform>() ?? gameObj.AddComponent<RectTransform>();
                var canvas = gameObj.GetComponent<Canvas>() ?? gameObj.AddComponent<Canvas>();
                canvas.Mode = CanvasMode.Overlay;
                canvas.AdditionalShaderChannels = 7;
                canvas.OverrideSorting = true;
                canvas.SortingOrder = sortingOrder;
                if (gameObj.GetComponent<CanvasGroup>() == null) gameObj.AddComponent<CanvasGroup>();
                if (bSetRectTransform)
                {
                    rect.AnchorMin = Vector2.Zero;
                    rect.AnchorMax = Vector2.One;
                    rect.AnchoredPosition = Vector2.Zero;
                    rect.SizeDelta = Vector2.Zero;
                }
                var scaler = gameObj.GetComponent<CanvasScaler>() ?? gameObj.AddComponent<CanvasScaler>();
                scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
                scaler.ReferenceResolution = DesignSize();
                scaler.ScreenMatchMode = ScreenMatchMode.Expand;
                if (gameObj.GetComponent<GraphicRaycaster>() == null) gameObj.AddComponent<GraphicRaycaster>();
            }

            static Vector2 DesignSize() => Screen.Width < Screen.Height ? new Vector2(750, 1624) : new Vector2(1624, 750);
        }
    }
}
