using System.Text;

namespace Engine;

/// <summary>
/// A stored value kept as the object that writes its text, for values that change often and are read rarely (counters,
/// say): the store writes the text into its file when it saves, and makes a string of it only when the value is read.
/// </summary>
public interface IStoredText
{
    /// <summary>Appends the value's current text.</summary>
    void WriteTo(StringBuilder text);
}
