using System.Numerics;
using Engine;
using QX;

namespace Game;

/// <summary>The celebration shown over the camera when a level is won; hides itself after 2 s of game time.</summary>
public sealed class effect_settles_win : Entity
{
    const float ShowSeconds = 2f;

    /// <summary>The celebration object, a child.</summary>
    public SceneObject? settles_win;

    float _fHideTime = -1f;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        settles_win?.SetActive(true);
        _fHideTime = ShowSeconds;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (_fHideTime < 0f) return;
        _fHideTime -= elapseSeconds;
        if (_fHideTime <= 0f) callBackHide();
    }

    public void callBackHide()
    {
        _fHideTime = -1f;
        if (Visible) Hide(true);
    }

    public override void OnHide(object? userData)
    {
        _fHideTime = -1f;
        settles_win?.SetActive(false);
        base.OnHide(userData);
    }
}
