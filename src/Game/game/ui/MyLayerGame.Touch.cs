/*
 * Turns touches on the play field into aiming and throws, and acts on them only while map_manager
 * reports a running round. Each touch point is raised out of the bottom band, places the on-screen
 * sight and may cast a ray, whose result stays in the shared ray and hit fields. A release that
 * hits something sets bAttacking and raises game_attack_fist; later releases throw nothing until
 * onAttackOver clears the flag.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using QX;

namespace Game;

public sealed partial class MyLayerGame
{
    /// <summary>Touches in the bottom band aim as if this high, in screen pixels.</summary>
    public const float MinTouchY = 140f;

    const float RayLength = 400f, SightDepth = 10f, SightScale = 0.07f;

    public void OnTouchDown(Vector2 screen)
    {
        if (map_manager.instance is not { bGameing: true } manager) return;
        OnTouchDrag(screen);
        if (manager.bAttacking || prefab_fist.instance is not { } fist) return;
        fist.OnAnimatorPlay(fist.catchObject != null ? "thorw_shake" : "shake");
    }

    public void OnTouchDrag(Vector2 screen)
    {
        if (map_manager.instance is not { bGameing: true }) return;
        screen = Raise(screen);
        PlaceSight(screen);
        var fist = prefab_fist.instance;
        // A fist that holds an object is not turned, and the ray is then not cast either, so hit
        // keeps its earlier value.
        if (fist != null && fist.catchObject == null && Aim(screen)) fist.LookToward(hit.Point);
        onAttackReturn(null);
    }

    public void OnTouchUp(Vector2 screen)
    {
        if (map_manager.instance is not { bGameing: true } manager) return;
        txt_guide?.SetActive(false);
        node_bottom?.SetActive(false);
        if (manager.bAttacking) return;
        screen = Raise(screen);
        PlaceSight(screen);
        if (Aim(screen))
        {
            // Set before the event goes out, so a handler that ends the attack during the call is
            // not overruled.
            manager.bAttacking = true;
            qx.events.Event(message_key.game_attack_fist, hit.Point, hit);
            onAttackReturn(null);
            if (guide_node != null && guide_node.ActiveSelf) guide_node.SetActive(false);
        }
        var local = config_local.instance;
        // Reached by a release that hit nothing as well, so one finished touch is enough to move
        // the guide from 1 to 2.
        if (local.guide_id == 1)
        {
            local.guide_id = 2;
            local.Save();
        }
    }

    /// <summary>Moves the world sight to the on-screen sight's point at a fixed depth in front of the camera.</summary>
    public void onAttackReturn(TEventArgs? e)
    {
        if (map_manager.instance is not { } manager || image_sight == null || manager.cam == null || manager.image_sight == null) return;
        var screen = Engine.UI.RectTransform.WorldToScreen(image_sight.Position);
        manager.image_sight.Position = manager.cam.ScreenToWorldPoint(new Vector3(screen, SightDepth));
        manager.image_sight.LocalScale = new Vector3(SightScale);
    }

    /// <summary>
    /// A touch at y 60 aims at 140, one at y 300 stays at 300; x is unchanged.
    /// </summary>
    static Vector2 Raise(Vector2 screen) => new(screen.X, MathF.Max(screen.Y, MinTouchY));

    void PlaceSight(Vector2 screen)
    {
        if (image_sight != null) image_sight.Position = new Vector3(screen, 0f);
    }

    bool Aim(Vector2 screen)
    {
        var cam = map_manager.instance?.cam ?? Camera.Main;
        // Without a camera, ray and hit stay as they were, so callers read hit only after a true
        // result.
        if (cam == null) return false;
        ray = cam.ScreenPointToRay(screen);
        return Physics.Raycast(ray, out hit, RayLength, layermask);
    }
}
