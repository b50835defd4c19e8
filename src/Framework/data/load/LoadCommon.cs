using System.Collections;

namespace QX;

/// <summary>The resource loading module; it finishes initialising one frame after its creation.</summary>
public sealed class LoadCommon : ModuleAbstract, ILoadCommon
{
    public override int iPriority => 5;

    /// <summary>Frames the catalogue step takes.</summary>
    internal static int iCatalogueFrames = 1;

    public LoadCommon()
    {
        if (iCatalogueFrames <= 0) bInitEnd = true;
        else qx.loom.StartRoutine(Catalogue());
    }

    IEnumerator Catalogue()
    {
        for (int i = 0; i < iCatalogueFrames; i++) yield return null;
        bInitEnd = true;
    }
}
