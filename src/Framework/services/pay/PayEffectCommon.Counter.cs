/*
 * Finds a LayoutCoinAndDiamond that is alive and active in the hierarchy. Loaded window forms are
 * searched first, in the order the window module returns them, and the first match wins. If they
 * hold none, the scene-wide result is walked from its end, and null comes back when that fails
 * too.
 */
using Engine;

namespace QX;

public sealed partial class PayEffectCommon
{
    public LayoutCoinAndDiamond? getLayoutCoinAndDiamond()
    {
        var found = new List<LayoutCoinAndDiamond>();
        foreach (var form in _windowCommon.GetAllLoadedWindowForms(true))
        {
            var logic = form.Logic;
            if (!EngineObject.IsAlive(logic)) continue;
            // One list serves the whole loop, so it is emptied before the next form fills it.
            found.Clear();
            logic!.SceneObject.GetComponentsInChildren(found, true);
            foreach (var layout in found)
            {
                if (!EngineObject.IsAlive(layout) || !layout.SceneObject.ActiveInHierarchy) continue;
                qx.log.Dev("getLayoutCoinAndDiamond window name:{0},path:{1},layoutCoinAndDiamond name {2}", logic.SceneObject.Name, form.Path, layout.SceneObject.Name);
                return layout;
            }
        }
        var all = SceneObject.FindAll<LayoutCoinAndDiamond>();
        for (int i = all.Length - 1; i >= 0; i--)
        {
            var layout = all[i];
            if (!EngineObject.IsAlive(layout) || !layout.SceneObject.ActiveInHierarchy) continue;
            qx.log.Dev("getLayoutCoinAndDiamond window name:{0},layoutCoinAndDiamond name {1}", layout.SceneObject.Name, layout.SceneObject.Name);
            return layout;
        }
        return null;
    }
}
