/*
 * Builds the debug panel's information page: rows of version labels, setting switches and buttons
 * that open other pages. Callbacks are handed over as the nodes are described, so ExOperation has
 * only the language text to find and refresh. Styles are matched to nodes by path, so names have
 * to agree across all three methods.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static QX.DebugNodes;

namespace QX;

public sealed partial class DebugPageInfo
{
    /// <summary>
    /// Serves as the root node's name and as the start of each style key.
    /// </summary>
    const string sRoot = "SubPage_AD";

    static EleNode Label(string sText, string sNodeName = "LabelLayout") => EleStyle.LabelLayout(sText, sNodeName, 20);

    /// <summary>
    /// Takes the caption for off before the one for on; bOn sets only the first state.
    /// </summary>
    static EleNode Switch(string sLabel, bool bOn, Action<bool> onChanged) =>
        Line(Label(sLabel), EleStyle.ToggleLayout("已关", "已开", bOn, true, onChanged, null, "ToggleLayout", 18));

    /// <summary>
    /// Labels and switch states are read when this runs. The five ButtonLayoutRate buttons share a
    /// name, and so one style entry.
    /// </summary>
    public override EleNode GetNode() => new(sRoot,
    [
        Line(Label("插件名:" + qx.package.GetCurrentName())),
        Line(Label("引擎版本:" + EngineVersion)),
        Line(Label("组件SDK版本:" + qx.package.GetSdkVer())),
        EleStyle.TitleLineLayout("设置", 24, new Color(1f, 1f, 1f, 0.5f), Color.White, "Title_CurLang"),
        Switch("声音开关:", qx.audio.IsSoundAndMusicOpen(), OnToggleSound),
        Switch("震动开关:", qx.package.IsVibrate(), qx.package.SetIsVibrate),
        Line(Label(CurLanguageText(), "Label_CurLanguage"), Button("切换", OnBtnSwitchLanguage, "ButtonLayoutPos")),
        Switch("开发模式:", DevLogOn, OnToggleDevLog),
        Line(
            Button("查看本地", OnBtnShowPluginStoragePage, "ButtonLayoutRate"),
            Button("查看统计", OnBtnShowPluginMobClick, "ButtonLayoutRate"),
            Button("查看表格", OnBtnShowTablePage, "ButtonLayoutRate")),
        Line(Button("查看节点", OnBtnShowNodeTreeView, "ButtonLayoutRate"), Button("关闭debug入口", OnBtnCloseDebugEntry, "ButtonLayoutRate")),
    ]);

    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        [sRoot] = DebugStyle.Column(DebugStyle.TopCentre),
        [sRoot + "/LineLayout"] = DebugStyle.Row(DebugStyle.TopCentre),
        [sRoot + "/LineLayout/ToggleLayout"] = DebugStyle.TopRight(120, 30),
        [sRoot + "/LineLayout/ButtonLayoutPos"] = DebugStyle.TopRight(120, 30),
        [sRoot + "/LineLayout/ButtonLayoutRate"] = DebugStyle.Of(n => n.C<LayoutElement>().PreferredWidth = 100, typeof(LayoutElement)),
    };

    public override void ExOperation()
    {
        // Looked up before the refresh that follows, by the name GetNode gives the language label.
        text_curLanguage = this.InRows<Text>("Label_CurLanguage/text_title");
        UpdateShowCustomLang();
    }
}
