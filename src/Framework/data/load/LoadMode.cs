namespace QX;

/// <summary>Where assets come from: the content folders, or an address catalogue (never filled here).</summary>
public enum LoadMode : byte
{
    Resource = 0,
    Address = 1,
}
