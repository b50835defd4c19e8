namespace QX;

/// <summary>How a load ended; the agents report only <see cref="AssetError"/>.</summary>
public enum LoadStatus : byte
{
    Success = 0,
    NotExist = 1,
    TypeError = 2,
    AssetError = 3,
}
