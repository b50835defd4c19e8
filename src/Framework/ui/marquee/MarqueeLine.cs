using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace QX.Comp;

/// <summary>Moves the pointer back and forth along a straight row of grids, one full leg per <see cref="fMoveTime"/>.</summary>
public class MarqueeLine : MarqueeBase
{
    // A curve-less world move would follow a spherical path and leave the row; a linear curve keeps it straight.
    static readonly AnimationCurve _linear = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public bool bHorizontal = true;
    public float fMoveTime = 1f;
    public AnimationCurve? curveMove;
    public bool _bInitComplete;
    public Vector3 _v3StarPos;
    public Vector3 _v3EndPos;
    public bool _bLeftDir;
    public float _fMagnitude;

    bool initGrid()
    {
        if (_bInitComplete) return true;
        if (!CheckNodes("MarqueeLine")) return false;
        var first = (RectTransform)nodeGridParent!.GetChild(0);
        var last = (RectTransform)nodeGridParent.GetChild(nodeGridParent.ChildCount - 1);
        Vector3 p0 = first.Position, p1 = last.Position, run = nodeRun!.Position;
        Vector3 s0 = first.LossyScale, s1 = last.LossyScale;
        if (bHorizontal)
        {
            _v3StarPos = new Vector3(p0.X + first.Rect.XMin * s0.X, run.Y, 0f);
            _v3EndPos = new Vector3(p1.X - last.Rect.XMin * s1.X, run.Y, 0f);
        }
        else
        {
            _v3StarPos = new Vector3(run.X, p0.Y - first.Rect.YMin * s0.Y, 0f);
            _v3EndPos = new Vector3(run.X, p1.Y + last.Rect.YMin * s1.Y, 0f);
        }
        nodeRun.Position = _v3StarPos;
        _fMagnitude = Vector3.Distance(_v3StarPos, _v3EndPos);
        _bInitComplete = true;
        return true;
    }

    public override void PlayRun()
    {
        if (!initGrid())
        {
            qx.log.Error("MarqueeLine PlayRun Fail For bInitComplete = false path:" + NodePath);
            return;
        }
        StopRun();
        _bRunning = true;
        StartRoutine(Run());
    }

    // Legs are stepped here rather than as nested move routines, which would allocate one per leg: each leg starts from
    // where the pointer is, waits a frame, then moves at the end of every frame until its time is up.
    IEnumerator Run()
    {
        yield return null;
        var run = nodeRun!;
        bool bToEnd = true;
        // A pointer stopped midway first finishes the leg it was on, linearly at the same speed.
        bool bResume = Vector3.Distance(run.Position, _v3EndPos) != _fMagnitude && _fMagnitude > 0f;
        while (true)
        {
            Vector3 from = run.Position, to;
            float fTime;
            AnimationCurve curve;
            if (bResume)
            {
                to = _bLeftDir ? _v3StarPos : _v3EndPos;
                fTime = Vector3.Distance(from, to) * fMoveTime / _fMagnitude;
                curve = _linear;
            }
            else
            {
                _bLeftDir = !bToEnd;
                to = bToEnd ? _v3EndPos : _v3StarPos;
                fTime = fMoveTime;
                curve = curveMove ?? _linear;
            }
            yield return null;
            for (float t = 0f; t < fTime;)
            {
                t += GameTime.DeltaTime;
                run.Position = from + (to - from) * curve.Evaluate(t / fTime);
                yield return WaitEndOfFrame.Instance;
            }
            run.Position = to;
            bToEnd = bResume ? _bLeftDir : !bToEnd;
            bResume = false;
        }
    }

    public override void StopRun()
    {
        StopAllRoutines();
        _bRunning = false;
    }

    public override int GetStopPointGridIndex()
    {
        if (nodeGridParent == null || nodeRun == null) return -1;
        var p = nodeRun.Position;
        var at = new Vector2(p.X, p.Y);
        for (int i = 0; i < nodeGridParent.ChildCount; i++)
            if (nodeGridParent.GetChild(i) is RectTransform grid && TMath.IsPointInRectangle(at, grid)) return i;
        return -1;
    }
}
