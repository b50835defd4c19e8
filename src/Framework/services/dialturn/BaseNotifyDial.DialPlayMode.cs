namespace QX;

public abstract partial class BaseNotifyDial
{
    /// <summary>How a spin was paid for.</summary>
    public enum DialPlayMode : byte
    {
        none = 0,
        free = 1,
        video = 2,
        cost = 3,
    }
}
