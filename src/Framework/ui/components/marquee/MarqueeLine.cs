/*
 * Keeps the pointer's place as a leg progress from 0 to 1 plus a direction flag, and turns both
 * into a world position between two fixed end points. PlayRun measures the end points through Init
 * on its first successful call and raises _bRunning; Update then feeds real time to Advance.
 * StopRun only clears the flag, so the pointer stays where it is and GetStopPointGridIndex can
 * still tell which grid it rests on.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Moves the pointer back and forth along a straight row of grids, one full leg per <see cref="fMoveTime"/>
/// seconds of real time.</summary>
public class MarqueeLine : MarqueeBase
{
    public bool bHorizontal = true;
    public float fMoveTime = 1f;

    bool _bInitComplete;
    Vector3 _v3StarPos, _v3EndPos;
    bool _bLeftDir;
    float _fMagnitude, _fLegTime;

    bool Check()
    {
        if (nodeGridParent == null || nodeGridParent.ChildCount == 0)
        {
            qx.log.Error("MarqueeLine nodeGridParent Node is null or childCount =0  path:" + PathOf(Transform));
            return false;
        }
        if (nodeRun == null)
        {
            qx.log.Error("MarqueeLine nodeRun Node is null or childCount =0  path:" + PathOf(Transform));
            return false;
        }
        return true;
    }

    bool Init()
    {
        // The end points are measured once, so grids moved or added after the first run do not
        // change the sweep.
        if (_bInitComplete) return true;
        if (!Check()) return false;
        var first = nodeGridParent!.GetChild(0);
        var last = nodeGridParent.GetChild(nodeGridParent.ChildCount - 1);
        var pointer = nodeRun!.Position;
        if (bHorizontal)
        {
            // The sweep runs between the outer edges, with Position taken as a grid's middle:
            // centres at 0 and 300 with half widths of 50 give a run from -50 to 350.
            _v3StarPos = new Vector3(first.Position.X - HalfSize(first).X, pointer.Y, 0f);
            _v3EndPos = new Vector3(last.Position.X + HalfSize(last).X, pointer.Y, 0f);
        }
        else
        {
            _v3StarPos = new Vector3(pointer.X, first.Position.Y + HalfSize(first).Y, 0f);
            _v3EndPos = new Vector3(pointer.X, last.Position.Y - HalfSize(last).Y, 0f);
        }
        nodeRun.Position = _v3StarPos;
        _fMagnitude = Vector3.Distance(_v3StarPos, _v3EndPos);
        _bInitComplete = true;
        return true;
    }

    /// <summary>
    /// Half the grid's size in world units: a width of 100 at a scale of 0.5 gives 25. A plain
    /// Transform has no size, so its edge is its position.
    /// </summary>
    static Vector2 HalfSize(Transform grid) =>
        grid is RectTransform rect ? rect.Rect.Size * 0.5f * new Vector2(grid.LossyScale.X, grid.LossyScale.Y) : Vector2.Zero;

    public override void PlayRun()
    {
        if (!Init())
        {
            qx.log.Error("MarqueeLine PlayRun Fail For bInitComplete = false path:" + PathOf(Transform));
            return;
        }
        StopRun();
        // The pointer finishes the leg it is on before the full legs start.
        float toEnd = Vector3.Distance(nodeRun!.Position, _v3EndPos);
        _fLegTime = _fMagnitude > 0f ? (_bLeftDir ? 1f - toEnd / _fMagnitude : toEnd / _fMagnitude) : 0f;
        _fLegTime = _bLeftDir ? _fLegTime : 1f - _fLegTime;
        _bRunning = true;
    }

    public override void StopRun() => _bRunning = false;

    public override void QXOnDisable() => StopRun();

    protected override void Update() => Advance(GameTime.UnscaledDeltaTime);

    /// <summary>Moves the pointer by <paramref name="dt"/> seconds of its run.</summary>
    public void Advance(float dt)
    {
        // A move time of zero or less leaves the pointer standing and keeps the division below
        // from failing.
        if (!_bRunning || nodeRun == null || fMoveTime <= 0f) return;
        _fLegTime += dt / fMoveTime;
        // A long frame can pass several ends, so each whole leg flips the direction once: 0.9 plus
        // 1.2 gives 2.1, which is two flips and 0.1 of a leg.
        while (_fLegTime >= 1f)
        {
            _fLegTime -= 1f;
            _bLeftDir = !_bLeftDir;
        }
        var from = _bLeftDir ? _v3EndPos : _v3StarPos;
        var to = _bLeftDir ? _v3StarPos : _v3EndPos;
        nodeRun.Position = Vector3.Lerp(from, to, _fLegTime);
    }

    static string PathOf(Transform node) => node.Parent == null ? node.Name : PathOf(node.Parent) + "/" + node.Name;

    public override int GetStopPointGridIndex()
    {
        if (nodeGridParent == null || nodeRun == null) return -1;
        var point = RectTransform.WorldToScreen(nodeRun.Position);
        for (int i = 0; i < nodeGridParent.ChildCount; i++)
        {
            // A skipped child still uses up its index, so the result stays in step with lists kept
            // by child order, such as the rates in MarqueeControl.
            if (nodeGridParent.GetChild(i) is not RectTransform grid) continue;
            var area = grid.ScreenRect();
            // Only the axis of the sweep is compared, so the pointer may sit above or beside the
            // row. Both edges count as inside; where two grids touch, the lower index wins, and a
            // gap between grids gives -1.
            bool inside = bHorizontal ? point.X >= area.XMin && point.X <= area.XMax : point.Y >= area.YMin && point.Y <= area.YMax;
            if (inside) return i;
        }
        return -1;
    }
}
