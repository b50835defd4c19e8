using System.Collections;
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>Full-screen blockers that swallow every touch (ads, shares, coin fly-ins, transitions), optionally
        /// with a text followed by animated dots; removed after a duration of real time, by a tap, or by their owner.</summary>
        public sealed class TClickMask
        {
            static TClickMask? s_instance;

            /// <summary>Masks stack above every window canvas (30000 and above) by this base order.</summary>
            const int SortingBase = 30888;

            /// <summary>The masks now shown, oldest first.</summary>
            public readonly List<SceneObject> _lCanvasNode = new();
            public string sCanvasNodeName = "GlobalClickMask";

            public static TClickMask Instance => s_instance ??= new TClickMask();

            /// <summary>True when no mask is shown.</summary>
            public bool bIsGlobalClickEnable
            {
                get
                {
                    _lCanvasNode.RemoveAll(go => !EngineObject.IsAlive(go));
                    return _lCanvasNode.Count == 0;
                }
            }

            /// <summary>Shows a new mask; with a duration above 0 it removes itself after that many seconds of real time.</summary>
            public SceneObject DisableGlobalClick(float duration, Color color, string? content = null, int iOrder = 0, Transform? parent = null)
            {
                var raycaster = CreateCanvasNode(color, content, iOrder);
                var go = raycaster.SceneObject;
                go.Transform.SetParent(parent, false);
                _lCanvasNode.Add(go);
                if (duration > 0f) raycaster.StartRoutine(CountDown(go, duration));
                return go;
            }

            /// <summary>A tap on the mask runs the callback, then removes the mask.</summary>
            public void AddClickHide(SceneObject go, Action? callBack = null)
            {
                if (!EngineObject.IsAlive(go) || go.Transform.ChildCount == 0) return;
                var first = go.Transform.GetChild(0).SceneObject;
                var button = first.GetComponent<Button>() ?? first.AddComponent<Button>();
                button.OnClick.Add(() =>
                {
                    callBack?.Invoke();
                    EnableGlobalClick(go);
                });
            }

            public void EnableGlobalClick(SceneObject? go)
            {
                if (go == null) return;
                _lCanvasNode.Remove(go);
                EngineObject.Destroy(go);
            }

            public void EnableGlobalClickAll()
            {
                foreach (var go in _lCanvasNode) EngineObject.Destroy(go);
                _lCanvasNode.Clear();
            }

            public GraphicRaycaster CreateCanvasNode(Color color, string? content = null, int sortingOrder = 0)
            {
                var raycaster = TFunc.DontDestroyCreate<GraphicRaycaster>(sCanvasNodeName + sortingOrder.ToString(TString.Culture));
                var go = raycaster.SceneObject;
                UILayer.Apply(go);
                var canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
                canvas.Mode = CanvasMode.Overlay;
                canvas.SortingLayerName = SDKConfig.instance.sUIGroup;
                canvas.OverrideSorting = true;
                canvas.SortingOrder = sortingOrder + SortingBase;
                go.AddComponent<CanvasGroup>();

                var mask = new SceneObject("Mask", typeof(RectTransform));
                mask.Transform.SetParent(go.Transform, true);
                var maskRect = (RectTransform)mask.Transform;
                maskRect.AnchorMin = Vector2.Zero;
                maskRect.AnchorMax = Vector2.One;
                maskRect.AnchoredPosition = Vector2.Zero;
                maskRect.SizeDelta = Vector2.Zero;
                mask.AddComponent<Image>().Color = color;

                if (content != null)
                {
                    var textGo = new SceneObject("text_content", typeof(RectTransform));
                    textGo.Transform.SetParent(mask.Transform, false);
                    var textRect = (RectTransform)textGo.Transform;
                    textRect.AnchorMin = Vector2.Zero;
                    textRect.AnchorMax = Vector2.One;
                    textRect.AnchoredPosition = Vector2.Zero;
                    textRect.SizeDelta = Vector2.Zero;
                    var label = textGo.AddComponent<Text>();
                    label.Alignment = Alignment.MiddleCenter;
                    label.BestFit = true;
                    label.Font = Font.Default;
                    label.Content = content;
                    label.Color = new Color(1f - color.R, 1f - color.G, 1f - color.B, color.A == 0f ? 0f : 1f);
                }
                return raycaster;
            }

            /// <summary>Removes the mask after <paramref name="duration"/> seconds of real time; a mask with a text
            /// shows it followed by "..", "...", nothing, ".", "..", "..." in six equal steps meanwhile.</summary>
            public IEnumerator CountDown(SceneObject go, float duration)
            {
                var label = go.GetComponentInChildren<Text>(true);
                if (label == null)
                {
                    yield return new WaitRealSeconds(duration);
                    EnableGlobalClick(go);
                    yield break;
                }
                var wait = new WaitRealSeconds(duration / 6f);
                string sOrigin = label.Content, sDot = ".";
                for (int count = 0; count < 6; count++)
                {
                    sDot = count % 6 == 2 ? "" : sDot + ".";
                    label.Content = sOrigin + sDot;
                    yield return wait;
                }
                EnableGlobalClick(go);
            }

            /// <summary>Forgets the masks (the objects die with the manager); used when the framework is cleared.</summary>
            internal static void Reset() => s_instance = null;
        }
    }
}
