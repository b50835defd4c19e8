namespace QX;

/// <summary>How a load ended; the agents report only <see cref="AssetError"/>.</summary>
public enum LoadStatus : byte
{
    Success = 0,
    NotExist = 1,
    TypeError = 2,
    AssetError = 3,
}

/// <summary>Where assets come from: the content folders, or an address catalogue (never filled here).</summary>
public enum LoadMode : byte
{
    Resource = 0,
    Address = 1,
}
