namespace QX;

/// <summary>The wallet's fly-in effects (<c>qx.payEffect</c>).</summary>
public interface IPayEffectCommon
{
}
