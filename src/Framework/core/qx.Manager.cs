namespace QX;

public static partial class qx
{
    internal static QXManager? _instance;
}
