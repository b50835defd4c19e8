namespace QX;

/// <summary>An interface whose module class does not exist.</summary>
public interface IMissingForTest { }
