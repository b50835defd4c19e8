/*
 * Turns the level list into a map on the first draw, then writes the matching sprite to the one
 * target that Build found. The base class calls UpdateView on wake and on SetLv, and Build runs
 * inside it, so the starting sprite is read before the first write replaces it.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace QX.Comp;

/// <summary>Shows a level as a sprite on the UI image (else the sprite renderer) of its node; a level without entry
/// shows the sprite the node started with.</summary>
public sealed class RenderLevelSprite : RenderLevelBase
{
    [CustomLabel("等级图片")] public List<RenderLevelImg_sprite>? lSprites;
    Dictionary<int, RenderLevelImg_sprite>? _dBean;
    Sprite? _spriteDefault;
    Image? _image;
    SpriteRenderer? _spriteRenderer;

    void Build()
    {
        // Without a list _dBean stays null, so UpdateView draws nothing and tries Build again on
        // its next call.
        if (lSprites == null) return;
        _dBean = new Dictionary<int, RenderLevelImg_sprite>();
        foreach (var entry in lSprites)
        {
            // The first entry of a level wins, and an entry without a sprite is left out, so its
            // level falls back to _spriteDefault.
            if (_dBean.ContainsKey(entry.lv)) Log.Error("RenderLevelImg lSprites List Lv Repeat --nodePath:" + NodePath);
            else if (entry.sprite == null) Log.Error(TString.format("RenderLevelImg lSprites List Lv:{0} Sprite = null --nodePath:{1}", entry.lv, NodePath));
            else _dBean.Add(entry.lv, entry);
        }
        _image = SceneObject.GetComponent<Image>();
        if (_image != null)
        {
            _spriteDefault = _image.Sprite;
            return;
        }
        _spriteRenderer = SceneObject.GetComponent<SpriteRenderer>();
        if (_spriteRenderer != null) _spriteDefault = _spriteRenderer.Sprite;
        else qx.log.Error("RenderLevelImg Node Not Found Image or SpriteRenderer --nodePath:" + NodePath);
    }

    public override void UpdateView()
    {
        if (_dBean == null) Build();
        if (_dBean == null) return;
        var sprite = _dBean.TryGetValue(iCurLv, out var entry) ? entry.sprite : _spriteDefault;
        if (_image != null) _image.Sprite = sprite;
        else if (_spriteRenderer != null) _spriteRenderer.Sprite = sprite;
    }
}
