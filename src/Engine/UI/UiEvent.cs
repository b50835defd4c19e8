namespace Engine.UI;

/// <summary>
/// A list of listeners a widget raises. Listeners may add or remove listeners while it is raised; raising allocates
/// nothing, and an exception from one listener is logged without stopping the others.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _changed;

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener (after those already added).</summary>
    public void Add(Action listener) { _listeners.Add(listener); _changed = true; }

    /// <summary>Removes a listener once.</summary>
    public void Remove(Action listener) { if (_listeners.Remove(listener)) _changed = true; }

    /// <summary>Removes every listener.</summary>
    public void RemoveAll() { _listeners.Clear(); _changed = true; }

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var l in _snapshot)
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}

/// <summary>A list of listeners taking one value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[] _snapshot = [];
    bool _changed;

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener (after those already added).</summary>
    public void Add(Action<T> listener) { _listeners.Add(listener); _changed = true; }

    /// <summary>Removes a listener once.</summary>
    public void Remove(Action<T> listener) { if (_listeners.Remove(listener)) _changed = true; }

    /// <summary>Removes every listener.</summary>
    public void RemoveAll() { _listeners.Clear(); _changed = true; }

    /// <summary>Calls every listener with the value.</summary>
    public void Invoke(T value)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var l in _snapshot)
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
