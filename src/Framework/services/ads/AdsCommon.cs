namespace QX;

/// <summary>The ads module.</summary>
public sealed class AdsCommon : ModuleAbstract, IAdsCommon
{
    public AdsCommon() => bInitEnd = true;
}
