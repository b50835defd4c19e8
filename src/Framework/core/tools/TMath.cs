using System.Numerics;
using Engine.UI;

namespace QX;

public static partial class TMath
{
    /// <summary>The tolerance a comparison uses when it is given not-a-number.</summary>
    public const float DefaultFloatOffset = 0.001f;

    /// <summary>Moves from <paramref name="start"/> in whole units, so counting texts stay on whole amounts.</summary>
    public static double Lerp(double start, double end, float time)
        => start + Math.Round((end - start) * time, MidpointRounding.AwayFromZero);

    /// <summary>-1, 0 or 1 as the difference lies below, within or above the tolerance (not-a-number: 0.001).</summary>
    public static float CompareFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN)
    {
        if (float.IsNaN(fMinFloatOffset)) fMinFloatOffset = DefaultFloatOffset;
        float d = fCurValue - fOtherValue;
        if (d < -fMinFloatOffset) return -1f;
        if (d > fMinFloatOffset) return 1f;
        return 0f;
    }

    public static bool IsEqualThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN)
        => CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) == 0f;

    public static bool IsLessThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN)
        => CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) == -1f;

    public static bool IsGreaterThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN)
        => CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) == 1f;

    public static bool IsLessEqualThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN)
        => CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) <= 0f;

    public static bool IsGreaterEqualThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN)
        => CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) >= 0f;

    /// <summary>The z of the 3D cross product of two 2D vectors.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether the point lies between both pairs of opposite edges of a quadrilateral given in outline order; an edge counts as inside.</summary>
    public static bool IsPointInRectangle(Vector2 position, Vector2 rect_pos1, Vector2 rect_pos2, Vector2 rect_pos3, Vector2 rect_pos4)
    {
        return Cross(rect_pos1 - rect_pos2, rect_pos1 - position) * Cross(rect_pos3 - rect_pos4, rect_pos3 - position) >= 0
            && Cross(rect_pos2 - rect_pos3, rect_pos2 - position) * Cross(rect_pos4 - rect_pos1, rect_pos4 - position) >= 0;
    }

    /// <summary>The same test on the x and y of the first four corners.</summary>
    public static bool IsPointInRectangle(Vector2 position, Vector3[] rectCorners)
    {
        ArgumentNullException.ThrowIfNull(rectCorners);
        if (rectCorners.Length < 4) throw new ArgumentException("A rectangle needs four corners.", nameof(rectCorners));
        return IsPointInRectangle(position, XY(rectCorners[0]), XY(rectCorners[1]), XY(rectCorners[2]), XY(rectCorners[3]));
    }

    /// <summary>The same test on the rectangle's world corners (lower-left, upper-left, upper-right, lower-right).</summary>
    public static bool IsPointInRectangle(Vector2 position, RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        return IsPointInRectangle(position, XY(corners[0]), XY(corners[1]), XY(corners[2]), XY(corners[3]));
    }

    /// <summary>The text without its points and decimal digits.</summary>
    public static string RemoveNotNumber(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return string.Create(str.Length - CountNumberChars(str), str, static (dest, src) =>
        {
            int d = 0;
            foreach (char c in src)
                if (!IsNumberChar(c)) dest[d++] = c;
        });
    }

    static int CountNumberChars(string str)
    {
        int n = 0;
        foreach (char c in str)
            if (IsNumberChar(c)) n++;
        return n;
    }

    static bool IsNumberChar(char c) => c == '.' || char.IsDigit(c);

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
