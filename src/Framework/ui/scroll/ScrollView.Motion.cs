/*
 * Moves the content of the list: scrolling to a row, snapping to a row when the scroll slows down,
 * and locking the list at its end. ScrollTo and doMagnetEffect don't move anything themselves;
 * they set targetpos, which clamps the value, and raise bDoingScrollTo. LateUpdate then eases the
 * content towards the target frame by frame and drops the flag on arrival. Row positions come from
 * lNodeItemPos, so a target is as current as the last layout.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.List;

public partial class ScrollView
{
    Vector3 ContentPos => new(contentRect.AnchoredPosition, 0f);

    /// <summary>Where a scroll-to or a snap moves the content; kept within the scrollable range.</summary>
    public Vector3 targetpos
    {
        get => _targetpos;
        set
        {
            // With every row visible there is nothing to scroll to, so the target is the origin.
            if (lVisiableItemNodes.Count == dataList.iCurDataListCount)
            {
                _targetpos = Vector3.Zero;
                return;
            }
            // Content moves up (positive y) or left (negative x) as the list advances: content
            // 1000 in a viewport of 400 allows y from 0 to 600, or x from -600 to 0.
            float fRange = MathF.Max(ContentLength - ViewportLength, 0f);
            if (bVertical) value.Y = Math.Clamp(value.Y, 0f, fRange);
            else value.X = Math.Clamp(value.X, -fRange, 0f);
            _targetpos = value;
        }
    }

    public void ScrollTo(int index, bool center)
    {
        if (index < 0 || index >= lNodeItemPos.Count) return;
        var r = lNodeItemPos[index];
        var view = viewportRect.Size;
        var content = ContentPos;
        if (bVertical)
        {
            // The gap left before the row. A 100 high row at y = -525 in a 400 high viewport gets
            // a gap of 150 when centred, so the target is 525 - 150 = 375; uncentred it is 525.
            float a = center ? (view.Y - r.Height) * 0.5f : 0f;
            targetpos = new Vector3(content.X, -r.Y - a, 0f);
        }
        else
        {
            float a = center ? (view.X - r.Width) * 0.5f : 0f;
            targetpos = new Vector3(a - r.X, content.Y, 0f);
        }
        bDoingScrollTo = true;
    }

    protected override void LateUpdate()
    {
        if (dataList == null) return;
        // Done before the touch check, so a finger on the screen does not hold back a pending
        // rebuild.
        if (_bRebuildPending) OnRebuild();
        // A held touch pauses the easing without cancelling it: the flag stays up and the move
        // goes on after release.
        if (Input.GetPointerButton(0) && Input.TouchCount > 0) return;
        if (bDoingScrollTo)
        {
            var pos = ContentPos;
            var target = _targetpos;
            // Each frame covers a share of the remaining distance, which alone would never arrive,
            // so the last unit is jumped. At 1/60 s a remaining 300 becomes 250; frames of 0.1 s
            // or longer land at once, because the share is capped at 1.
            if (Vector3.Distance(pos, target) <= 1f)
            {
                pos = target;
                bDoingScrollTo = false;
            }
            else pos += (target - pos) * Math.Clamp(GameTime.DeltaTime * 10f, 0f, 1f);
            contentRect.AnchoredPosition = new Vector2(pos.X, pos.Y);
        }
        float fSpeed = scrollRect.Velocity.Length();
        if (config.magnetEffect && !bDoingScrollTo && Vector3.Distance(ContentPos, _targetpos) > 2f && fSpeed > 0f) doMagnetEffect();
        // At rest, a gap left before the first row is closed at once.
        if (fSpeed == 0f)
        {
            var p = contentRect.AnchoredPosition;
            if (bVertical && p.Y < 0f) contentRect.AnchoredPosition = new Vector2(p.X, 0f);
            else if (!bVertical && p.X > 0f) contentRect.AnchoredPosition = new Vector2(0f, p.Y);
        }
    }

    public void SetLockScroll(bool state)
    {
        bLockScroll = state;
        if (state)
        {
            scrollRect.NormalizedPosition = LockedEnd;
            if (scrollRect.Vertical || scrollRect.Horizontal)
            {
                scrollRect.Vertical = false;
                scrollRect.Horizontal = false;
            }
        }
        else if (!scrollRect.Vertical && !scrollRect.Horizontal)
        {
            // Both flags are off while locked, so the axis comes from bVertical, which was read at
            // awake.
            if (bVertical) scrollRect.Vertical = true;
            else scrollRect.Horizontal = true;
        }
    }

    public void doMagnetEffect()
    {
        // Two visible rows are needed, because the snap chooses between the first and the second.
        if (!config.magnetEffect || Input.GetPointerButton(0) || bDoingScrollTo || lVisiableItemNodes.Count < 2) return;
        if (scrollRect.Velocity.Length() > config.magnetStartSpeed) return;
        // Ends the remaining inertia, which would otherwise work against the easing towards the
        // target.
        scrollRect.StopMovement();
        var content = ContentPos;
        var view = viewportRect.Size;
        ScrollViewNodeBase first = lVisiableItemNodes[0], second = lVisiableItemNodes[1];
        Vector2 p0 = first.rect.AnchoredPosition, s0 = first.rect.SizeDelta;
        if (bVertical)
        {
            // Without centring, the middle of the first visible row decides. If it starts at 210
            // and is 100 high, an offset up to 260 snaps back to 210 and a larger one goes on to
            // the second row.
            float forward = MathF.Abs(content.Y), y;
            if (config.bMagnetToCenter) y = getNearestNodeIndex(forward, view.Y * 0.5f);
            else y = MathF.Abs(forward <= s0.Y * 0.5f - p0.Y ? p0.Y : second.rect.AnchoredPosition.Y);
            targetpos = new Vector3(content.X, y, 0f);
        }
        else
        {
            float forward = MathF.Abs(content.X), x;
            if (config.bMagnetToCenter) x = -getNearestNodeIndex(forward, view.X * 0.5f);
            else x = -(forward <= p0.X + s0.X * 0.5f ? p0.X : second.rect.AnchoredPosition.X);
            targetpos = new Vector3(x, content.Y, 0f);
        }
        bDoingScrollTo = true;
    }

    /// <summary>The content offset that puts the centre of the visible row nearest to the viewport's centre there.</summary>
    public float getNearestNodeIndex(float forward, float half)
    {
        // The result is an offset despite the method's name. With forward 150 and half 200 the
        // viewport's centre is at 350; among row centres 260, 365 and 470 the nearest is 365,
        // which gives 365 - 200 = 165. It can be negative near the start, and the targetpos setter
        // clamps that.
        if (lVisiableItemNodes.Count == 0) return 0f;
        float point = MathF.Abs(forward + half), best = float.MaxValue, result = 0f;
        for (int i = 0; i < lVisiableItemNodes.Count; i++)
        {
            var r = lNodeItemPos[lVisiableItemNodes[i].iCurListIndex];
            float lead = MathF.Abs(bVertical ? r.Y : r.X), len = bVertical ? r.Height : r.Width;
            float d = MathF.Abs(lead + len * 0.5f - point);
            // The visible rows are in list order, so once the distance grows it keeps growing.
            if (d > best) break;
            if (d < best)
            {
                best = d;
                result = lead + len * 0.5f - half;
            }
        }
        return result;
    }
}
