using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Shows a level as the colour of the label on its node; a level without entry shows the label's first colour.</summary>
public sealed class RenderLevelColor : RenderLevelBase
{
    [CustomLabel("等级颜色")] public List<RenderLevelColor_color>? lColors;
    readonly Dictionary<int, RenderLevelColor_color> _dBean = new();
    bool _bBuilt;
    Color _colorDefault = Color.White;
    Text? _text;

    /// <summary>Builds the level map again (the first build also takes the label and its colour as the default).</summary>
    public void Rebuild()
    {
        if (!_bBuilt)
        {
            _text = SceneObject.GetComponent<Text>();
            if (_text != null) _colorDefault = _text.Color;
            _bBuilt = true;
        }
        _dBean.Clear();
        if (lColors == null) return;
        foreach (var entry in lColors)
        {
            if (entry.lv == 0)
            {
                entry.lv = 1;
                entry.color = Color.White;
            }
            if (!_dBean.TryAdd(entry.lv, entry)) Log.Error("RenderLevelImg lSprites List Lv Repeat --nodePath:" + NodePath);
        }
    }

    public override void UpdateView()
    {
        if (!_bBuilt) Rebuild();
        if (_text == null) return;
        _text.Color = _dBean.TryGetValue(iCurLv, out var entry) ? entry.color : _colorDefault;
    }
}
