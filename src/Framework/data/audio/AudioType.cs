namespace QX;

/// <summary>How a sound of the sound table plays (its <c>type</c> column).</summary>
public enum AudioType
{
    Node = 0,
    BackMusic = 1,
    MutipleMusic = 2,
    NormalMusic = 3,
}
