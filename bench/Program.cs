/*
 * Finds the public static methods of this assembly that carry a BenchmarkAttribute, keys them by
 * its name regardless of case and invokes the one named by the first argument.
 */
using System.Reflection;

namespace Bench;

/// <summary>Runs one benchmark by name: <c>dotnet run -c Release --project bench -- NAME</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Select(m => (method: m, attr: m.GetCustomAttribute<BenchmarkAttribute>()))
            .Where(x => x.attr != null)
            .ToDictionary(x => x.attr!.Name, x => x.method, StringComparer.OrdinalIgnoreCase);

        // No name prints the list and returns 0; an unknown name prints it too but returns 2, so a
        // calling script can tell a typo.
        if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var run))
        {
            Console.WriteLine("usage: dotnet run -c Release --project bench -- NAME");
            foreach (var name in benchmarks.Keys.Order()) Console.WriteLine("  " + name);
            return args.Length == 0 ? 0 : 2;
        }
        run.Invoke(null, null);
        return 0;
    }
}
