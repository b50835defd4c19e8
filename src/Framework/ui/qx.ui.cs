namespace QX;

public static partial class qx
{
    /// <summary>The UI framework's facade and helpers.</summary>
    public static partial class ui
    {
    }
}
