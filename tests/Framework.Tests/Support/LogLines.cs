using System.Text;

namespace Framework.Tests.Support;

/// <summary>Collects every line the framework writes to the console while open; the framework tags its lines
/// "[qx.info]", "[qx.warn]", "[qx.error]" and writes exceptions in full.</summary>
public sealed class LogLines : IDisposable
{
    private readonly TextWriter _out = Console.Out, _error = Console.Error;
    private readonly StringBuilder _text = new();
    private readonly StringWriter _writer;

    public LogLines()
    {
        _writer = new StringWriter(_text);
        TextWriter shared = TextWriter.Synchronized(_writer);
        Console.SetOut(shared);
        Console.SetError(shared);
    }

    public string Text
    {
        get
        {
            lock (_writer) return _text.ToString();
        }
    }

    public IEnumerable<string> Lines => Text.Split('\n').Select(l => l.TrimEnd('\r'));

    public bool Has(string text) => Text.Contains(text, StringComparison.Ordinal);

    public bool Warned(string text) => Lines.Any(l => l.Contains("[qx.warn]") && l.Contains(text, StringComparison.Ordinal));

    public bool Errored(string text) => Lines.Any(l => l.Contains("[qx.error]") && l.Contains(text, StringComparison.Ordinal));

    public int CountOf(string text) => Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_error);
    }
}
