namespace cfg;

/// <summary>A column value of the wrong kind; the row is refused, the table goes on.</summary>
internal sealed class RowFormatException(string message) : Exception(message);
