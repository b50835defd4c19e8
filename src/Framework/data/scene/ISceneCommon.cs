namespace QX;

/// <summary>The additive scene module (<c>qx.scene</c>).</summary>
public interface ISceneCommon
{
}
