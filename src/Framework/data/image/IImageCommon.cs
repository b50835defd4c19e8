using System.Numerics;
using Engine;

namespace QX;

/// <summary>The image module (<c>qx.image</c>): image ids of the image table (or resource paths) to sprites and textures.</summary>
public interface IImageCommon
{
    /// <summary>Puts the image's sprite on the target's UI image (added when missing); the load id, or 0.</summary>
    int SetImgForTarget(Component target, string sId);
    /// <summary>As <see cref="SetImgForTarget(Component, string)"/>, cut to <paramref name="rect"/> unless it is the zero rectangle.</summary>
    int SetImgForTarget(Component target, string sId, Rect rect);
    int SetImgForTarget(Component target, string sId, Rect rect, Vector2 v2Pivot);

    /// <summary>The sprite of an id: at once from a sheet (0), else loaded later under the returned load id.</summary>
    int LoadSprite(string sId, Action<Sprite?>? callBack);
    int LoadTexture(string sId, Action<Texture?>? callBack);

    /// <summary>Drops a load in flight: its callback never runs.</summary>
    void CancelLoad(int loadId);
}
