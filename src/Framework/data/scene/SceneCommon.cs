namespace QX;

/// <summary>The additive scene module.</summary>
public sealed class SceneCommon : ModuleAbstract, ISceneCommon
{
    public override int iPriority => 4;

    public SceneCommon() => bInitEnd = true;
}
