using System.Numerics;
using Engine;
using QX;

namespace Game;

/// <summary>
/// Shows a moment of the main layer for looking at it without playing: once the first round stands and the given
/// frames have passed, the level strip of an arrival at the current level, or the settlement of a won level; or, with a
/// drag point set, the fist aimed by a finger held there.
/// </summary>
public sealed class layer_preview : Script
{
    [SerializeField] int _afterFrames = 30;
    [SerializeField] bool _settlement = false;
    /// <summary>A screen point, in pixels, that a finger drags to and holds; zero for none.</summary>
    [SerializeField] Vector2 _dragAt = Vector2.Zero;

    int _iFrames;
    bool _bDone;

    protected override void Update()
    {
        if (_bDone || map_manager.instance is not { bGameing: true } manager || prefab_map.instance == null) return;
        if (++_iFrames < _afterFrames) return;
        if (_dragAt != Vector2.Zero)
        {
            (qx.window.GetShowWindow(EnumTable.window.LayerGame)?.Logic as MyLayerGame)?.OnTouchDrag(_dragAt);
            return;
        }
        _bDone = true;
        if (!_settlement)
        {
            qx.events.Event(message_key.new_level_change);
            return;
        }
        // As the win does: the level run ends, then the settlement opens over the main layer.
        manager.bGameing = false;
        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)true, false);
    }
}
