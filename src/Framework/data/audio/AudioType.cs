namespace QX;

/// <summary>The kind of a sound, the <c>type</c> column of the sound table.</summary>
public enum AudioType
{
    Node = 0,
    BackMusic = 1,
    MutipleMusic = 2,
    NormalMusic = 3,
}
