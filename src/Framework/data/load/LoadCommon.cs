using System.Collections;

namespace QX;

/// <summary>The resource loading module; it finishes initialising one frame after its creation.</summary>
public sealed class LoadCommon : ModuleAbstract, ILoadCommon
{
    public override int iPriority => 5;

    public LoadCommon() => qx.loom.StartRoutine(Catalogue());

    IEnumerator Catalogue()
    {
        yield return null;
        bInitEnd = true;
    }
}
