namespace QX;

/// <summary>The audio module.</summary>
public sealed class AudioCommon : ModuleAbstract, IAudioCommon
{
    public AudioCommon() => bInitEnd = true;
}
