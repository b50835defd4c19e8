using System.Numerics;

namespace QX.Comp;

/// <summary>One step of a <see cref="ScaleAlphaAnim"/>: scale, alpha and local position reached after <see cref="time"/> seconds.</summary>
[Serializable]
public sealed class AniParamInfo
{
    public float scale = 1f;
    public float alpha = 1f;
    public Vector3 pos;
    public float time;
}
