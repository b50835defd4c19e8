namespace Bench;

/// <summary>Marks a public static method `void Run()` as the benchmark of that name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
