namespace QX;

/// <summary>The lucky wheel module (<c>qx.module.dialTurn</c>).</summary>
public interface IModuleDialTurnCore
{
}
