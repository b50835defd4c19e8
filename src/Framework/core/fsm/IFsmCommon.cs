namespace QX;

/// <summary>The state-machine module (<c>qx.fsm</c>).</summary>
public interface IFsmCommon
{
}
