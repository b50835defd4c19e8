namespace QX;

/// <summary>Misuse of a framework service (a pool, a container, a registry), carrying the service's own message.</summary>
public sealed class FrameworkException : Exception
{
    public FrameworkException(string message) : base(message) { }

    public FrameworkException(string message, Exception innerException) : base(message, innerException) { }
}
