namespace Framework.Tests.Debug;

/// <summary>What the test sub-page's runner calls: overloads, typed parameters, an instance from a hidden static
/// "Instance", and a method that fails.</summary>
public sealed class RunnerTarget(string sName)
{
    public readonly string sName = sName;

    static RunnerTarget Instance() => new("by Instance");

    public string Who() => sName;

    public static string Echo() => "none";
    public static string Echo(int i) => "int " + i;
    public static string Echo(string s) => "string " + s;

    public static int Twice(int i) => 2 * i;

    public static RunnerTarget Make(string s) => new(s);

    public static void Fail() => throw new InvalidOperationException("the target failed");

    public override string ToString() => "RunnerTarget " + sName;
}

/// <summary>A singleton base that declares the static instance property, as the framework's and the game's do.</summary>
public abstract class RunnerSingletonBase<T> where T : new()
{
    public static T instance { get; } = new();
}

public sealed class RunnerSingleton : RunnerSingletonBase<RunnerSingleton>
{
    public string Hello() => "hello from the singleton";

    public override string ToString() => "RunnerSingleton";
}
