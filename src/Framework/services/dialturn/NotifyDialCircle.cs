/*
 * Lays the prize groups round a wheel, spins it to a drawn group and hands the prize over once the
 * spin has ended. updateReward builds lGroup_angle, which the other steps read, so it has to run
 * before a spin can find its slot. onPlayTurning draws the prize first and then computes the angle
 * that brings its slot under the pointer. When the tween ends, onPlayOverComplete_Pre starts the
 * flash and, after f_callBack_time, onPlayOverComplete books the prize. Meanwhile each OnUpdate
 * compares the wheel's current angle with the slots to light the one being passed.
 */
using System.Collections;
using System.Numerics;
using cfg;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace QX;

/// <summary>The round wheel: slots laid out by angle from the show list, an eased spin to the drawn prize, the slot
/// under the pointer lit while turning, the winning slot flashing, then the prize booked.</summary>
public class NotifyDialCircle : BaseNotifyDial
{
    public List<DialGroupAngle> lGroup_angle = new();
    public Image? imgCursorSelect;

    /// <summary>
    /// Created on the first flash and reused by later ones.
    /// </summary>
    WaitSeconds? _waitFlash;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        lGroup_angle = new List<DialGroupAngle>();
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (imgCursorSelect != null) imgCursorSelect.Enabled = false;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        updateSelectPos();
    }

    /// <summary>
    /// Rebuilds the slots in show-list order, so a group's place on the wheel depends on the rows
    /// before it.
    /// </summary>
    public override void updateReward()
    {
        lRewardList = qx.module.dialTurn.GetShowGroup(iTurnId);
        lGroup_angle.Clear();
        DialGroupAngle? previous = null;
        foreach (var row in lRewardList)
        {
            string sName = "$group" + row.groupId.ToString(TString.Culture);
            var node = node_grid?.Find(sName);
            if (node == null)
            {
                qx.log.Error("DialCircle转盘缺少" + sName);
                // A skipped row leaves previous unchanged, so the next slot closes up against the
                // last one laid out.
                continue;
            }
            initTemplate(node, row);
            // The first slot takes its angle from its node, and later ones run downwards so that
            // edges touch. With a first slot at 0 and 60 wide, a 40-wide neighbour is centred at 0
            // - 30 - 20 = -50.
            float angle = previous == null ? node.LocalEulerAngles.Z : previous.angle - previous.range / 2f - row.groupAngle / 2f;
            previous = new DialGroupAngle
            {
                angle = angle, range = row.groupAngle, cursorNode = node.Find("img_cursor")?.SceneObject, groupId = row.groupId,
            };
            lGroup_angle.Add(previous);
        }
    }

    /// <summary>
    /// Settles the result before anything moves; the animation only shows a prize that is already
    /// chosen.
    /// </summary>
    public override void onPlayTurning(DialPlayMode playMode)
    {
        base.onPlayTurning(playMode);
        if (imgCursorSelect != null) imgCursorSelect.Enabled = false;
        float duration = SharedRandom.Range(fPlay_ani_time_min, fPlay_ani_time_max);
        oResult_reward = qx.module.dialTurn.RandomReward(iTurnId);
        var slot = oResult_reward == null ? null : SlotOf(oResult_reward.groupId);
        if (slot == null || node_grid == null)
        {
            qx.log.Warning(oResult_reward == null ? "DialCircle转盘没有奖品"
                : "DialCircle转盘奖品没有格子 $group" + oResult_reward.groupId.ToString(TString.Culture));
            // Calls the base completion rather than this class's override, so the round ends
            // without gainRewardGrid booking anything.
            base.onPlayOverComplete(playMode);
            iDial_play_mode = DialPlayMode.none;
            return;
        }
        float target = EndAngle(node_grid.LocalEulerAngles.Z, slot, duration, SharedRandom.Range(0f, 1f), SharedRandom.Range(0f, 1f));
        var euler = node_grid.LocalEulerAngles;
        // Brings the start into one turn, so the length of the spin doesn't depend on how far
        // earlier spins ran the angle down.
        euler.Z = MathX.Repeat(euler.Z, 360f);
        node_grid.LocalEulerAngles = euler;
        // Ends a flash or delayed completion still running from an earlier spin, and the next line
        // its tween, before the new tween takes over the node.
        StopAllRoutines();
        node_grid.SceneObject.KillTweens();
        node_grid.RotateTo(new Vector3(euler.X, euler.Y, target), duration).From(euler).SetEase(Ease.InOutQuint)
            .OnComplete(() =>
            {
                onPlayOverComplete_Pre(playMode);
                // onPlayOverComplete_Pre has started the flash by now; the prize and the view
                // update wait for f_callBack_time.
                StartRoutine(qx.loom.DelayTimeCoroutine(() => onPlayOverComplete(playMode), f_callBack_time));
            });
    }

    /// <summary>Where a spin of <paramref name="duration"/> seconds ends: inside the slot by a random offset (kept
    /// off the slot's upper edge, which belongs to its neighbour), after every full turn the duration makes.</summary>
    public float EndAngle(float fromZ, DialGroupAngle slot, float duration, float offsetDraw, float signDraw)
    {
        // The draw covers half the slot's width, rounded to whole degrees: a range of 60 and a
        // draw of 0.5 give 15.
        float offset = MathF.Round(slot.range * 0.5f * offsetDraw, MidpointRounding.ToEven);
        if (signDraw <= 0.5f) offset = -offset;
        else if (offset >= slot.range / 2f) offset = MathF.Ceiling(slot.range / 2f) - 1f;
        // Whole turns are subtracted, leaving the resting slot unchanged. At 3.5 seconds and a
        // speed of 1.5, 5.25 floors to 5, so a slot at -50 with offset 10 ends at -1840.
        return slot.angle + offset - 360f * MathF.Floor(duration * fPlay_ani_speed);
    }

    /// <summary>The laid-out slot of a group; null when its node was missing.</summary>
    public DialGroupAngle? SlotOf(int groupId)
    {
        foreach (var slot in lGroup_angle)
            if (slot.groupId == groupId) return slot;
        return null;
    }

    /// <summary>The wheel's angle in the layout's own turn: from the first slot's lower edge onwards, so every angle
    /// falls in exactly one slot of a full wheel.</summary>
    public float PointerAngle()
    {
        float a = node_grid == null ? 0f : node_grid.LocalEulerAngles.Z;
        if (lGroup_angle.Count == 0) return MathX.Repeat(a, 360f);
        // The lowest angle of the full circle that ends at the first slot's upper edge. A first
        // slot at 0 and 60 wide gives -330, and a wheel at 310 then reads as -50, the same scale
        // updateReward laid the slots out in.
        float start = lGroup_angle[0].angle + lGroup_angle[0].range / 2f - 360f;
        return start + MathX.Repeat(a - start, 360f);
    }

    public DialGroupAngle? SlotUnderPointer()
    {
        float a = PointerAngle();
        foreach (var slot in lGroup_angle)
            if (slot.Contains(a)) return slot;
        return null;
    }

    public override void updateSelectPos()
    {
        var under = SlotUnderPointer();
        // Only a cursor whose state differs is switched, as this runs on every update. When no
        // slot contains the angle, under is null and all living cursors go off.
        foreach (var slot in lGroup_angle)
            if (EngineObject.IsAlive(slot.cursorNode) && slot.cursorNode!.ActiveSelf != (slot == under)) slot.cursorNode.SetActive(slot == under);
    }

    public virtual void onPlayOverComplete_Pre(DialPlayMode state)
    {
        // Goes by where the wheel came to rest, not by oResult_reward, so the flash relies on
        // EndAngle landing inside the drawn slot.
        var slot = SlotUnderPointer();
        if (slot == null || !EngineObject.IsAlive(slot.cursorNode)) return;
        slot.cursorNode!.SetActive(true);
        imgCursorSelect = slot.cursorNode.GetComponent<Image>();
        if (imgCursorSelect != null) StartRoutine(Flash(imgCursorSelect));
    }

    IEnumerator Flash(Image cursor)
    {
        yield return null;
        _waitFlash ??= new WaitSeconds(0.05f);
        cursor.Enabled = true;
        // Six toggles from the lit state, 0.05 seconds apart, end lit again; an odd number would
        // leave the winning cursor dark.
        for (int i = 0; i < 6; i++)
        {
            yield return _waitFlash;
            cursor.Enabled = !cursor.Enabled;
        }
    }

    public override void onPlayOverComplete(DialPlayMode state)
    {
        base.onPlayOverComplete(state);
        // Must come before the mode is reset, because gainRewardGrid passes iDial_play_mode on
        // with the prize. The view is updated last, after both.
        gainRewardGrid();
        iDial_play_mode = DialPlayMode.none;
        updateView();
    }

    public virtual void gainRewardGrid()
    {
        if (oResult_reward != null) qx.module.dialTurn.GainRewardToBag(oResult_reward, iDial_play_mode);
    }

    public override void updateBtn()
    {
        updateFreeTime();
        updateFreeBtn();
    }

    public override void updateFreeBtn()
    {
        if (configInfo == null) return;
        var label = FreeLabelObject;
        if (EngineObject.IsAlive(label)) label!.SetActive(configInfo.bTimeFree);
        // With a timed free turn the button follows IsFree; otherwise it stays usable and the
        // label shows the remaining free count.
        if (configInfo.bTimeFree)
        {
            if (btn_free_turn != null) btn_free_turn.Interactable = qx.module.dialTurn.IsFree(iTurnId);
            return;
        }
        if (btn_free_turn != null) btn_free_turn.Interactable = true;
        if (text_free_turn_time != null) text_free_turn_time.Content = qx.language.Get("Free_Count", qx.module.dialTurn.GetFreeCount(iTurnId));
    }
}
