namespace QX;

/// <summary>The localisation module.</summary>
public sealed class LanguageCommon : ModuleAbstract, ILanguageCommon
{
    public LanguageCommon() => bInitEnd = true;

    /// <summary>Announces the current language to its listeners; there are none yet.</summary>
    public void Event() { }
}
