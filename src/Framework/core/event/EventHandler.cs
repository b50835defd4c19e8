namespace QX;

/// <summary>An event handler: takes the one event argument, no sender.</summary>
public delegate void EventHandler<in T>(T e);
