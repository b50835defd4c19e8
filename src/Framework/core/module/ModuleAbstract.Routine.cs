namespace QX;

public abstract partial class ModuleAbstract
{
    /// <summary>The timed save routine on the dispatcher, or another repeating routine of the module; stopped at shutdown.</summary>
    public object? localStorageCoroutine;

    void StartLocalStorageRoutine() { }

    void StopLocalStorageRoutine() => localStorageCoroutine = null;
}
