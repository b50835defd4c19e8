using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine;
using Engine.UI;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>Connects the buttons and toggles under a <see cref="BaseNode"/> to its handlers named "onClick_" +
        /// the control's name; around each click it applies the click interval, plays the click sound chosen by the
        /// control's name and reports the click to analytics.</summary>
        public sealed partial class TButton : ModuleAbstract
        {
            const string sHandlerPrefix = "onClick_";
            const string sNoClickCombo = "NoClickCombo";
            const string sNoClickAudio = "NoClickAudio";
            const string sClickAudioPrefix = "$ClickAudio_";
            const string sDefaultClickAudio = "DefaultBtnClicked";
            const string sClone = "(Clone)";

            IAudioCommon? _audioCommon;
            public bool bOpenMobClick = true;
            readonly Dictionary<string, string> _dCacheBtnPath = new();
            readonly List<string> _lFilterCode = new();
            // Click handlers per script class, keyed by the control name after "onClick_": built once per class, so
            // binding a large window looks handlers up without reflection or new texts.
            readonly Dictionary<Type, Dictionary<string, MethodInfo>> _dHandlers = new();

            public TButton() => bInitEnd = true;

            IAudioCommon audioCommon => _audioCommon ??= qx.audio;

            /// <summary>Binds the node's button (else its toggle) to the instance's handler "onClick_" + the name, when
            /// the class has one. <paramref name="ilInstance"/> is not read.</summary>
            public void BindBtn(Transform node, Type type, object instance, object? ilInstance, string? sChildName = null)
            {
                string sName = string.IsNullOrEmpty(sChildName) ? node.SceneObject.Name : sChildName;
                var btn = node.SceneObject.GetComponent<Button>();
                var toggle = node.SceneObject.GetComponent<Toggle>();
                if (btn == null && toggle == null) return;
                if (!HandlersOf(type).TryGetValue(sName, out var method) || instance is not BaseNode owner) return;
                _addBtnListener(owner, sName, btn, toggle, method, null);
            }

            Dictionary<string, MethodInfo> HandlersOf(Type type)
            {
                if (_dHandlers.TryGetValue(type, out var handlers)) return handlers;
                handlers = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
                foreach (var (sMethod, method) in TClass.GetMethodInfoDepth(type, typeof(BaseNode)))
                    if (sMethod.StartsWith(sHandlerPrefix, StringComparison.Ordinal)) handlers[sMethod[sHandlerPrefix.Length..]] = method;
                _dHandlers[type] = handlers;
                return handlers;
            }

            /// <summary>Replaces the control's code-added listeners with this handler's; a node with both gets the button's.</summary>
            public void _addBtnListener(BaseNode instance, string sChildName, Button? btn, Toggle? toggle, MethodInfo methodInfo, object? ilMethod)
            {
                var listener = new BtnListener(this, instance, sChildName, methodInfo, btn, toggle);
                if (btn != null)
                {
                    btn.OnClick.RemoveAll();
                    btn.OnClick.Add(listener.OnClick);
                }
                else if (toggle != null)
                {
                    toggle.OnValueChanged.RemoveAll();
                    toggle.OnValueChanged.Add(listener.OnValueChanged);
                }
            }

            /// <summary>Runs the handler unless a handled click of the same handler lies at most the click interval
            /// back; names with "NoClickCombo" skip the guard. A handler that throws keeps the earlier click time.</summary>
            public void _invokeBtn(BaseNode instance, string sChildName, MethodInfo methodInfo, object? ilMethod, object?[]? parameters)
            {
                if (!EngineObject.IsAlive(instance)) return;
                var times = instance.dBtnClickCollTime;
                long last = times != null && times.TryGetValue(sChildName, out long t) ? t : 0L;
                long now = qx.time.GetDateTime(false);
                if (!sChildName.Contains(sNoClickCombo, StringComparison.Ordinal))
                {
                    // A clock moved back makes the difference negative: that click is not a repeat.
                    long since = now - last;
                    if (since >= 0 && since <= SDKConfig.instance.iClickInterval) return;
                }
                try
                {
                    methodInfo.Invoke(instance, parameters);
                }
                catch (TargetInvocationException ex) when (ex.InnerException != null)
                {
                    ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
                }
                if (instance.dBtnClickCollTime is { } after) after[sChildName] = now;
            }

            public void onAudioAndMobClick(Transform node, bool bValue = true)
            {
                if (!bValue) return;
                _onClickBtnAudio(node.SceneObject.Name);
                _btnMobClick(node, node.SceneObject.Name);
            }

            public void _onClickBtnAudio(string btnName)
            {
                if (btnName.Contains(sNoClickAudio, StringComparison.Ordinal)) return;
                string sAudio = btnName.StartsWith(sClickAudioPrefix, StringComparison.Ordinal)
                    ? btnName.Replace(sClickAudioPrefix, "", StringComparison.Ordinal)
                    : sDefaultClickAudio;
                audioCommon.Play(sAudio, false, null);
            }

            public void _btnMobClick(Transform btnNode, string sChildName)
            {
                if (!bOpenMobClick || !qx.bInitComplete) return;
                string sCode = NodeCode(btnNode, sChildName);
                if (_lFilterCode.Contains(sCode)) return;
                if (!_dCacheBtnPath.TryGetValue(sCode, out string? sKey))
                {
                    BaseNode? owner = btnNode.SceneObject.GetComponentInParent<WindowLogic>() ?? btnNode.SceneObject.GetComponentInParent<BaseNode>();
                    sKey = owner == null ? "" : KeyOf(owner, sChildName);
                    _dCacheBtnPath[sCode] = sKey;
                }
                if (string.IsNullOrEmpty(sKey) || _lFilterCode.Contains(sKey)) return;
                var mobClick = qx.mobClick;
                mobClick.Event(mobClick.EventType.Button_Click, sKey, false, true);
                mobClick.Event(mobClick.EventType.Button_DedupClick, sKey, true, true);
            }

            /// <summary>Stops the reports of this control, and of the control of that name in every copy of the owner.</summary>
            public void noMobClick(BaseNode instance, Transform btnNode)
            {
                string sName = btnNode.SceneObject.Name;
                string sCode = NodeCode(btnNode, sName);
                if (!_lFilterCode.Contains(sCode)) _lFilterCode.Add(sCode);
                string sKey = KeyOf(instance, sName);
                if (!_lFilterCode.Contains(sKey)) _lFilterCode.Add(sKey);
            }

            static string NodeCode(Transform node, string sName) => node.SceneObject.InstanceId.ToString(TString.Culture) + sName;

            static string KeyOf(BaseNode owner, string sChildName)
            {
                string sKey = owner.SceneObject.Name + "_" + sChildName;
                if (sKey.StartsWith('$')) sKey = sKey[1..];
                return sKey.Replace(sClone, "", StringComparison.Ordinal);
            }

            public override void Shutdown()
            {
                _dCacheBtnPath.Clear();
                _lFilterCode.Clear();
                _dHandlers.Clear();
                _audioCommon = null;
                _button = null;
                base.Shutdown();
            }

            /// <summary>One bound control: the click or value change goes to its owner's handler.</summary>
            sealed class BtnListener(TButton module, BaseNode owner, string sName, MethodInfo method, Button? btn, Toggle? toggle)
            {
                public void OnClick()
                {
                    module._invokeBtn(owner, sName, method, null, null);
                    // Sound and report follow every click, also one the interval drops.
                    if (btn != null && EngineObject.IsAlive(btn)) module.onAudioAndMobClick(btn.Transform, true);
                }

                public void OnValueChanged(bool bValue)
                {
                    if (bValue && toggle != null) module._btnMobClick(toggle.Transform, toggle.SceneObject.Name);
                    module._invokeBtn(owner, sName, method, null, [bValue]);
                }
            }
        }
    }
}
