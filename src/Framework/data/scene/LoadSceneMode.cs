namespace QX;

/// <summary>Whether a newly active scene replaces the one before it or joins it.</summary>
public enum LoadSceneMode : byte
{
    Single = 0,
    Additive = 1,
}
