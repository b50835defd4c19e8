using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>Full-screen blockers that swallow every touch while an ad, a share or a transition runs, optionally
        /// with a text whose dots count the time down; each removes itself after its duration of real time.</summary>
        public sealed class TClickMask
        {
            static TClickMask? s_instance;

            public static TClickMask Instance => s_instance ??= new TClickMask();

            public readonly List<SceneObject> _lCanvasNode = new();
            public string sCanvasNodeName = "GlobalClickMask";

            /// <summary>True when no mask is shown.</summary>
            public bool bIsGlobalClickEnable
            {
                get
                {
                    _lCanvasNode.RemoveAll(go => !EngineObject.IsAlive(go));
                    return _lCanvasNode.Count == 0;
                }
            }

            /// <summary>Shows a new mask of <paramref name="color"/> (with the text when given) drawn by
            /// <paramref name="iOrder"/>; with a positive <paramref name="duration"/> it goes after that many real seconds.</summary>
            public SceneObject DisableGlobalClick(float duration, Color color, string? content = null, int iOrder = 0, Transform? parent = null)
            {
                var raycaster = CreateCanvasNode(color, content, iOrder);
                var go = raycaster.SceneObject;
                if (parent != null) go.Transform.SetParent(parent, false);
                _lCanvasNode.Add(go);
                if (duration > 0f) raycaster.StartRoutine(CountDown(go, duration));
                return go;
            }

            public void EnableGlobalClick(SceneObject? go)
            {
                if (go == null) return;
                _lCanvasNode.Remove(go);
                if (EngineObject.IsAlive(go)) EngineObject.Destroy(go);
            }

            public void EnableGlobalClickAll()
            {
                foreach (var go in _lCanvasNode)
                    if (EngineObject.IsAlive(go)) EngineObject.Destroy(go);
                _lCanvasNode.Clear();
            }

            public GraphicRaycaster CreateCanvasNode(Color color, string? content = null, int sortingOrder = 0)
            {
                var go = TFunc.DontDestroyCreate<RectTransform>(sCanvasNodeName + sortingOrder).SceneObject;
                var raycaster = go.AddComponent<GraphicRaycaster>();
                var canvas = go.AddComponent<Canvas>();
                canvas.Mode = CanvasMode.Overlay;
                canvas.SortingLayerName = SDKConfig.instance.sUIGroup;
                canvas.OverrideSorting = true;
                canvas.SortingOrder = sortingOrder + 30888;
                go.AddComponent<CanvasGroup>();
                Stretch(go.GetComponent<RectTransform>()!);

                var mask = new SceneObject("Mask", typeof(RectTransform));
                mask.Transform.SetParent(go.Transform, false);
                Stretch((RectTransform)mask.Transform);
                mask.AddComponent<Image>().Color = color;

                if (content != null)
                {
                    var textNode = new SceneObject("text_content", typeof(RectTransform));
                    textNode.Transform.SetParent(mask.Transform, false);
                    Stretch((RectTransform)textNode.Transform);
                    var text = textNode.AddComponent<Text>();
                    text.Alignment = Alignment.MiddleCenter;
                    text.BestFit = true;
                    text.Content = content;
                    text.Color = new Color(1f - color.R, 1f - color.G, 1f - color.B, color.A == 0f ? 0f : 1f);
                }
                return raycaster;
            }

            /// <summary>Removes the mask after <paramref name="duration"/> real seconds; a text shows the origin
            /// followed by "..", "...", nothing, ".", "..", "..." in six equal steps.</summary>
            public IEnumerator CountDown(SceneObject go, float duration)
            {
                var label = go.GetComponentInChildren<Text>(true);
                if (label == null)
                {
                    yield return new WaitRealSeconds(duration);
                    EnableGlobalClick(go);
                    yield break;
                }
                var step = new WaitRealSeconds(duration / 6f);
                string sOrigin = label.Content;
                string sDot = ".";
                for (int count = 0; count < 6; count++)
                {
                    sDot = count % 6 == 2 ? "" : sDot + ".";
                    label.Content = sOrigin + sDot;
                    yield return step;
                }
                EnableGlobalClick(go);
            }

            static void Stretch(RectTransform rect)
            {
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = Vector2.Zero;
            }

            /// <summary>Forgets the masks; hosts and tests start clean with it.</summary>
            internal static void Reset() => s_instance = null;
        }
    }
}
