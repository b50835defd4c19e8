namespace QX;

/// <summary>The image module (<c>qx.image</c>).</summary>
public interface IImageCommon
{
}
