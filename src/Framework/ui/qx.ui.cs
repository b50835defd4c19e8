using Engine;
using Engine.UI;

namespace QX;

public static partial class qx
{
    /// <summary>The UI framework's facade: the button module, the floating tip and the confirm dialog.</summary>
    public static partial class ui
    {
        static TButton? _button;

        /// <summary>The button module, fetched once and kept until it shuts down.</summary>
        public static TButton button => _button is { bShutdown: false } kept ? kept : _button = ModuleEntry.GetModuleInternal<TButton>();

        public static void button_noMobClick(BaseNode instance, SceneObject go) => button.noMobClick(instance, go.Transform);

        public static void button_noMobClick(BaseNode instance, Button btn) => button.noMobClick(instance, btn.Transform);

        /// <summary>Stops click analytics for the life of the button module.</summary>
        public static void button_Hide_MobClick() => button.bOpenMobClick = false;

        public static void button_AudioAndMobClick(Transform node, bool bValue = true) => button.onAudioAndMobClick(node, bValue);

        /// <summary>Shows the floating tip with the text of a language key.</summary>
        public static int Tip(string content) => qx.window.ShowWindow("TipHint", content, false);

        /// <summary>A confirm dialog with that content key, the default title and texts and no cancel button.</summary>
        public static int ShowDialogNotify(string sContent)
            => qx.window.ShowWindow("DialogNotify", new cfg.DialogNotifyInfo { SContent = sContent, BNeedSelect = false }, false);

        public static int ShowDialogNotify(cfg.DialogNotifyInfo oInfo) => qx.window.ShowWindow("DialogNotify", oInfo, false);
    }
}
