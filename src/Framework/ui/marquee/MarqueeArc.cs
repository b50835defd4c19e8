/*
 * Lays the grids of a marquee along an arc or circle and swings nodeRun over them. The first
 * PlayRun calls initGrid, which turns grid widths into angles and places the grids; later calls
 * reuse that layout. PlayRun then starts Swing, which runs until StopRun. StopRun leaves the
 * pointer where it is, so GetStopPointGridIndex can read the grid under it from the same lAngle
 * list.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Swings the pointer over grids laid on an arc or a full circle.</summary>
public class MarqueeArc : MarqueeBase
{
    public bool bCircle;
    public float iArcRadius;
    public float iRunSpeed = 300f;
    public bool bPingPong = true;
    public bool _bInitComplete;
    public float fStartAngle;
    public float fEndAngle;
    public List<float> lAngle = new();
    public float fAllAngle;
    public float fRunTime;
    public Transform? NodeImagePoint;

    bool initGrid()
    {
        // Later changes to grids, radius or speed have no effect while this flag is set. A failed
        // node check leaves it unset, so the next PlayRun tries again.
        if (_bInitComplete) return true;
        if (!CheckNodes("MarqueeArc")) return false;
        var lWidth = new List<float>();
        for (int i = 0; i < nodeGridParent!.ChildCount; i++) lWidth.Add(((RectTransform)nodeGridParent.GetChild(i)).Rect.Width);
        lAngle.Clear();
        if (bCircle)
        {
            // A circle derives its radius from the widths and overwrites iArcRadius; an arc keeps
            // the given radius and derives its total angle.
            float r = TVec.GetCircleRadiusByLines(lWidth, lAngle, -1f, 0.1f);
            qx.log.Debug("MarqueeArc.initGrid:newCircleRadius = $" + r.ToString(TString.Culture));
            iArcRadius = r;
            fAllAngle = 360f;
        }
        else fAllAngle = TVec.GetCircleAngleByLines(lWidth, iArcRadius, lAngle);
        fStartAngle = -0.5f * fAllAngle;
        fEndAngle = 0.5f * fAllAngle;
        Transform.LocalRotation = Quaternion.Identity;
        // A total angle of 90 at a speed of 300 degrees per second takes 0.3 seconds.
        fRunTime = MathF.Abs(fEndAngle - fStartAngle) / iRunSpeed;
        float fRunning = fStartAngle;
        for (int i = 0; i < nodeGridParent.ChildCount && i < lAngle.Count; i++)
        {
            var grid = (RectTransform)nodeGridParent.GetChild(i);
            float half = lAngle[i] * 0.5f;
            // Half the grid's angle is added before placing it and half after, so it sits in the
            // middle of its share.
            fRunning += half;
            // Distance to the middle of the chord plus half the height, so the grid's lower edge
            // lies on the chord: a half angle of 60, radius 100 and height 20 give 50 + 10 = 60.
            float len = MathF.Cos(half * MathX.Deg2Rad) * iArcRadius + grid.Rect.Height * 0.5f;
            grid.LocalPosition = TVec.GetDirByRotate(new Vector3(0f, len, 0f), new Vector3(0f, 0f, fRunning));
            grid.LocalEulerAngles = new Vector3(0f, 0f, -fRunning);
            fRunning += half;
        }
        if (NodeImagePoint != null)
            NodeImagePoint.LocalPosition = new Vector3(0f, iArcRadius + ((RectTransform)nodeGridParent.GetChild(0)).Rect.Height, 0f);
        _bInitComplete = true;
        return true;
    }

    public override void PlayRun()
    {
        if (!initGrid())
        {
            qx.log.Error("MarqueeArc PlayRun Fail For bInitComplete = false path:" + NodePath);
            return;
        }
        // Ends a swing still running, which would otherwise turn the pointer alongside the new
        // one. It clears _bRunning, so the flag is set afterwards.
        StopRun();
        _bRunning = true;
        StartRoutine(Swing());
    }

    void SetAngle(float f) => nodeRun!.LocalEulerAngles = new Vector3(0f, 0f, f);

    // Sweeps are stepped here rather than as nested routines, which would allocate one per sweep.
    IEnumerator Swing()
    {
        yield return null;
        SetAngle(fStartAngle);
        yield return null;
        float from = fStartAngle, to = fEndAngle;
        while (true)
        {
            for (float elapsed = 0f; elapsed < fRunTime;)
            {
                elapsed += GameTime.DeltaTime;
                SetAngle(TEase.linear(from, to, fRunTime > 0f ? elapsed / fRunTime : 1f));
                yield return null;
            }
            if (bPingPong)
            {
                // The last step can pass fRunTime, so the pointer is put exactly on the end before
                // it turns back.
                SetAngle(to);
                (from, to) = (to, from);
            }
            else
            {
                SetAngle(fStartAngle);
                (from, to) = (fStartAngle, fEndAngle);
            }
            // With a run time of 0 the sweep loop is skipped, and this is the only pause in the
            // endless loop.
            yield return null;
        }
    }

    public override void StopRun()
    {
        StopAllRoutines();
        _bRunning = false;
    }

    public override int GetStopPointGridIndex()
    {
        if (!_bInitComplete || nodeRun == null) return -1;
        float z = nodeRun.LocalEulerAngles.Z;
        // Grids are turned by the negative of their running angle, so the pointer's angle is
        // negated to match: z = 330 becomes -30 and then 30.
        float value = -(z > 270f ? z - 360f : z);
        float from = fStartAngle;
        for (int i = 0; i < lAngle.Count; i++)
        {
            float to = from + lAngle[i];
            // On a border shared by two grids the lower index wins, as the first match returns.
            if (TMath.IsGreaterEqualThanByFloat(value, from, 0.1f) && TMath.IsLessEqualThanByFloat(value, to, 0.1f)) return i;
            from = to;
        }
        return -1;
    }
}
