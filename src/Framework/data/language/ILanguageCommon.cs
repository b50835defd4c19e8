namespace QX;

/// <summary>The localisation module (<c>qx.language</c>).</summary>
public interface ILanguageCommon
{
    /// <summary>Announces the current language to its listeners.</summary>
    void Event();
}
