namespace QX;

/// <summary>The audio module (<c>qx.audio</c>).</summary>
public interface IAudioCommon
{
}
