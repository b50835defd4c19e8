/*
 * Listens for new_level_change from awake until destruction, even while hidden, and plays one
 * showing per event. updateView paints the slots and starts the fade-in; onFadeComplete fills the
 * bar and slides the mask; onProgressComplete fades out; Finish deactivates the node and raises
 * level_progress_over. Each stage is started by the completion callback of the one before it. The
 * tween handles are kept in fields so that a new showing or a disable can stop whichever stage is
 * running.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using QX;

namespace Game;

/// <summary>The strip of five consecutive levels played after each level change: the current level in the middle
/// slot, every fifth level a boss; it fades in, fills one step of its bar, fades out and hides.</summary>
public sealed class content_level_progress : BaseNode
{
    const int Slots = 5, BossEvery = 5;
    const float FadeSeconds = 0.1f, MaskOffset = 50f;

    public Sprite? pass_day_icon, pass_day_icon_no, pass_day_boss_icon;
    public Image? day_progress;
    public Text? txt_day_1, txt_day_2, txt_day_3, txt_day_4, txt_day_5;
    public Text? txt_cur_day;
    public Transform? node_cur_day;
    public Transform? Image_mask;
    public CanvasGroup? canvasGroup;
    public float progress_time = 0.3f;
    public int lastDay;

    /// <summary>
    /// Handles of the stages in playing order: fade-in, bar fill with mask slide, fade-out. They
    /// still hold default values when the first showing calls KillTweens.
    /// </summary>
    Tween sequence, prpgress_tween, move_tween, fade_tween;
    Vector2 _maskPosition, _curDayPosition;
    readonly QX.EventHandler<TEventArgs> _onLevelChange;

    public content_level_progress() => _onLevelChange = onLevelChange;

    /// <summary>
    /// The resting places are read once here because updateView sets the mask and the day marker
    /// relative to them. Subscribing here and not on enable lets the event wake the strip after
    /// SetActive(false).
    /// </summary>
    public override void QXAwake()
    {
        canvasGroup = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        qx.events.On(message_key.new_level_change, _onLevelChange);
        // The authored places: before the first layout a node's local position is not yet derived from them.
        if (Image_mask is RectTransform mask) _maskPosition = mask.AnchoredPosition;
        if (node_cur_day is RectTransform curDay) _curDayPosition = curDay.AnchoredPosition;
        SceneObject.SetActive(false);
    }

    public override void QXOnDisable() => KillTweens();

    public override void QXOnDestroy() => qx.events.Off(message_key.new_level_change, _onLevelChange);

    public void onLevelChange(TEventArgs? e) => updateView();

    /// <summary>
    /// The node must be active before the tweens start. Killing the old ones first keeps an earlier
    /// showing from completing into this one when levels change quickly.
    /// </summary>
    public void updateView()
    {
        SceneObject.SetActive(true);
        KillTweens();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
            sequence = canvasGroup.FadeTo(1f, FadeSeconds).SetEase(Ease.Linear).OnComplete(onFadeComplete);
        }
        int level = config_local.instance.unlock_level;
        if (txt_cur_day != null) txt_cur_day.Content = level.ToString(TString.Culture);
        for (int b = 1; b <= Slots; b++)
        {
            // Slot 3 is the current level: at level 4 the slots hold 2 to 6, and slot 4 becomes
            // the boss for level 5. At level 1 the first two slots come out as -1 and 0 and are
            // blanked.
            int slotLevel = level - 3 + b;
            var label = SlotLabel(b);
            var sprite = b <= 3 ? pass_day_icon : pass_day_icon_no;
            // Levels below 1 do not exist: their slots stay blank and plain.
            if (slotLevel < 1)
            {
                sprite = pass_day_icon;
                if (label != null) label.Content = "";
            }
            else if (slotLevel % BossEvery == 0)
            {
                sprite = pass_day_boss_icon;
                if (label != null) label.Content = "";
            }
            else if (label != null) label.Content = slotLevel.ToString(TString.Culture);
            SetSlotIcon(b, sprite);
        }
        if (node_cur_day is RectTransform curDay) curDay.AnchoredPosition = _curDayPosition;
        // The mask starts 50 units to the right, and onFadeComplete slides it back to its resting
        // place while the bar fills.
        if (Image_mask is RectTransform mask) mask.AnchoredPosition = _maskPosition + new Vector2(MaskOffset, 0f);
    }

    public void onFadeComplete()
    {
        // A bar step is 0.2: lastDay 1 fills from 0.4 to 0.6, while 5 wraps round to the range of
        // 0, from 0.2 to 0.4.
        float from = lastDay == 5 ? 0.2f : lastDay * 0.2f + 0.2f;
        float to = lastDay == 5 ? 0.4f : lastDay * 0.2f + 0.4f;
        if (day_progress != null)
        {
            day_progress.FillAmount = from;
            prpgress_tween = day_progress.FillTo(to, progress_time).OnComplete(onProgressComplete);
        }
        if (Image_mask is RectTransform mask) move_tween = mask.AnchorMoveTo(_maskPosition, progress_time);
        // The fill's callback normally leads on to the fade-out, so without a bar this call has
        // to, or the strip would stay on screen.
        if (day_progress == null) onProgressComplete();
    }

    public void onProgressComplete()
    {
        if (canvasGroup == null)
        {
            Finish();
            return;
        }
        // The fade stops at 0.1, and Finish hides the faint rest by deactivating the node.
        fade_tween = canvasGroup.FadeTo(0.1f, FadeSeconds).SetEase(Ease.Linear).OnComplete(Finish);
    }

    void Finish()
    {
        SceneObject.SetActive(false);
        qx.events.Event(message_key.level_progress_over);
    }

    /// <summary>The space key skips the current level.</summary>
    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!Input.GetKeyDown(Key.Space)) return;
        // The level advances before the event is raised, because updateView reads unlock_level and
        // not the event's data.
        config_local.instance.onNextLevel();
        qx.events.Event(message_key.new_level_change);
    }

    /// <summary>
    /// A label that is not assigned is looked up by name, such as "txt_day_2".
    /// </summary>
    Text? SlotLabel(int slot) => slot switch
    {
        1 => txt_day_1, 2 => txt_day_2, 3 => txt_day_3, 4 => txt_day_4, 5 => txt_day_5,
        _ => null,
    } ?? Transform.Find("txt_day_" + slot.ToString(TString.Culture))?.SceneObject.GetComponent<Text>();

    void SetSlotIcon(int slot, Sprite? sprite)
    {
        var node = FindDeep(Transform, "day_" + slot.ToString(TString.Culture));
        if (node?.SceneObject.GetComponent<Image>() is not { } image) return;
        image.Sprite = sprite;
        // The node takes the sprite's own size, as boss and plain icons may differ; a null sprite
        // leaves the size alone.
        if (sprite != null && node is RectTransform rect) rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
    }

    /// <summary>
    /// Depth first: a child is tested before its descendants, and its whole branch before the next
    /// sibling. The root itself is not tested, and null means no match.
    /// </summary>
    static Transform? FindDeep(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }

    void KillTweens()
    {
        sequence.Kill();
        prpgress_tween.Kill();
        move_tween.Kill();
        fade_tween.Kill();
    }
}
