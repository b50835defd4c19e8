namespace cfg;

/// <summary>A window request's optional show and hide actions.</summary>
public class BaseLayerInfo
{
    public Action? FunShowCall;
    public Action? FunHideCall;
}

/// <summary>A window request carrying any value for the opened window.</summary>
public class WindowOpenParam : BaseLayerInfo
{
    public object? userData;
}
