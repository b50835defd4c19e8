namespace QX;

public static partial class TVec
{
    const string sChordTooLong = "qx.TVec.GetCircleAngleByLines:弧线直径小于格子范围，请将半径调大或者格子范围变小";
    const string sOverFullCircle = "qx.TVec.GetCircleAngleByLines:总度数超过360度了，请将弧线半径调大";
    const string sNoCircle = "qx.TVec.GetCircleRadiusByLines:线段个数小于3个，不能形成圆！！！";

    // Far larger than any chord, so the first pass only measures the chords' proportions.
    const float fFirstRadius = 10000000f;

    /// <summary>A chord set that closes at all does so within a few passes; a bound keeps a bad one from spinning for ever.</summary>
    public const int iMaxCirclePasses = 64;

    /// <summary>The sum of the central angles (degrees) of the chords on a circle of <paramref name="fRadius"/>; each angle is appended to <paramref name="lAngle"/>. 0 when a chord does not fit or the sum passes 360.</summary>
    public static float GetCircleAngleByLines(List<float> lLine, float fRadius, List<float>? lAngle = null)
    {
        ArgumentNullException.ThrowIfNull(lLine);
        float sum = 0f;
        foreach (float line in lLine)
        {
            float half = line / 2f / fRadius;
            if (TMath.IsGreaterEqualThanByFloat(half, 1f))
            {
                qx.log.Error(sChordTooLong);
                return 0f;
            }
            float angle = 2f * MathF.Asin(half) * (180f / MathF.PI);
            lAngle?.Add(angle);
            sum += angle;
        }
        if (TMath.IsGreaterThanByFloat(sum, 360f))
        {
            qx.log.Error(sOverFullCircle);
            return 0f;
        }
        return sum;
    }

    /// <summary>Whether the largest angle is at least the sum of the others: the centre then lies outside the chords' polygon.</summary>
    public static bool IsExCircle(List<float> lAngle)
    {
        int max = TMath.GetMaxIdxByList(lAngle);
        if (max < 0) return false;
        float others = 0f;
        for (int i = 0; i < lAngle.Count; i++)
            if (i != max) others += lAngle[i];
        return TMath.IsGreaterEqualThanByFloat(lAngle[max], others);
    }

    /// <summary>
    /// The radius on which the chords, laid one after the other, close the circle; their central angles are left in
    /// <paramref name="lAngle"/>. 0, with an error, for fewer than three chords or a set that does not converge.
    /// </summary>
    public static float GetCircleRadiusByLines(List<float> lLine, List<float>? lAngle = null, float fOldRadius = -1f, float fOffset = 0.1f)
    {
        ArgumentNullException.ThrowIfNull(lLine);
        lAngle ??= new List<float>();
        if (lLine.Count < 3)
        {
            qx.log.Error(sNoCircle);
            return 0f;
        }

        float radius = fOldRadius, tolerance = fOffset;
        for (int pass = 0; pass < iMaxCirclePasses; pass++)
        {
            bool bFirst = radius == -1f;
            float used = bFirst ? fFirstRadius : radius;
            float sum = GetCircleAngleByLines(lLine, used, lAngle);
            if (!(sum > 0f)) break;

            if (!bFirst && IsExCircle(lAngle))
            {
                int max = TMath.GetMaxIdxByList(lAngle);
                lAngle[max] = 360f - lAngle[max];
                sum = Sum(lAngle);
            }
            if (TMath.IsEqualThanByFloat(sum, 360f, tolerance)) return used;

            radius = NextRadius(lLine, lAngle, sum);
            lAngle.Clear();
            tolerance = 0.1f;
        }
        qx.log.Error(sNoCircle);
        return 0f;
    }

    /// <summary>The radius the widest chord needs once the angles are scaled to a full circle.</summary>
    static float NextRadius(List<float> lLine, List<float> lAngle, float sum)
    {
        float scale = 360f / sum, best = 0f;
        for (int i = 0; i < lLine.Count; i++)
        {
            float r = lLine[i] / 2f / MathF.Sin(lAngle[i] * scale / 2f * (MathF.PI / 180f));
            if (r > best) best = r;
        }
        return best;
    }

    static float Sum(List<float> values)
    {
        float sum = 0f;
        foreach (float v in values) sum += v;
        return sum;
    }
}
