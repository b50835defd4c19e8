using Engine;
using QX;

namespace Game;

/// <summary>Builds the current level once the framework has started, for looking at a map without the main window.</summary>
public sealed class level_preview : Script
{
    bool _bBuilt;

    protected override void Update()
    {
        if (_bBuilt || !qx.bInitComplete || map_manager.instance == null) return;
        _bBuilt = true;
        map_manager.instance.create_level();
    }
}
