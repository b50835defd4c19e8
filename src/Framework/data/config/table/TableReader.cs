using Newtonsoft.Json;
using QX;

namespace cfg;

/// <summary>Reads a table text (one JSON array of row objects) into rows. Bad data never stops the table: an empty or
/// non-array text leaves it empty, a row that does not read is left out, a duplicate id keeps the first row, a text cut
/// short keeps the rows before the cut; each is logged as an error naming the table and the row.</summary>
internal static class TableReader
{
    // The column names of every row class, so the reader hands out one shared string per key instead of a new one per row.
    static readonly DefaultJsonNameTable s_columnNames = ColumnNames();

    static DefaultJsonNameTable ColumnNames()
    {
        var names = new DefaultJsonNameTable();
        foreach (var rowType in typeof(BeanBase).Assembly.GetTypes())
        {
            if (!rowType.IsSubclassOf(typeof(BeanBase))) continue;
            foreach (var field in rowType.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
                names.Add(field.Name);
        }
        return names;
    }

    public static void Read<TKey, TRow>(string sTable, string? json, List<TRow> list, Dictionary<TKey, TRow> map, Func<TRow, TKey?> keyOf)
        where TKey : notnull where TRow : BeanBase, new()
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            qx.log.Error(TString.format("Config table {0} is empty", sTable));
            return;
        }
        int iRow = 0;
        try
        {
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double, PropertyNameTable = s_columnNames };
            if (!reader.Read() || reader.TokenType != JsonToken.StartArray)
            {
                qx.log.Error(TString.format("Config table {0} is not a JSON array", sTable));
                return;
            }
            while (true)
            {
                // Whole rows followed by the end of the text are a cut file too, not a complete table.
                if (!reader.Read()) throw new JsonReaderException("The text ends before the closing ].");
                if (reader.TokenType == JsonToken.EndArray) break;
                if (reader.TokenType != JsonToken.StartObject)
                {
                    qx.log.Error(TString.format("Config table {0} row {1} is not an object", sTable, iRow));
                    reader.Skip();
                }
                else if (ReadRow<TRow>(reader, out string? sFault) is { } row && sFault == null)
                {
                    Add(sTable, iRow, row, list, map, keyOf);
                }
                else
                {
                    qx.log.Error(TString.format("Config table {0} row {1} does not read: {2}", sTable, iRow, sFault));
                }
                iRow++;
            }
        }
        catch (JsonReaderException ex)
        {
            qx.log.Error(TString.format("Config table {0} is not valid JSON at row {1}: {2}", sTable, iRow, ex.Message));
        }
    }

    /// <summary>Parses one row object whose start the reader is on; a wrong value is reported and skipped so the rest reads.</summary>
    public static TRow ReadRow<TRow>(JsonReader reader, out string? sFault) where TRow : BeanBase, new()
    {
        var row = new TRow();
        sFault = null;
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            string sColumn = (string)reader.Value!;
            if (!reader.Read()) break;
            try
            {
                if (!row.ReadColumn(sColumn, reader)) reader.Skip();
            }
            catch (RowFormatException ex)
            {
                sFault ??= ex.Message;
                reader.Skip();
            }
        }
        if (reader.TokenType != JsonToken.EndObject) throw new JsonReaderException("The text ends inside a row.");
        return row;
    }

    static void Add<TKey, TRow>(string sTable, int iRow, TRow row, List<TRow> list, Dictionary<TKey, TRow> map, Func<TRow, TKey?> keyOf)
        where TKey : notnull where TRow : BeanBase
    {
        if (keyOf(row) is not { } key)
        {
            qx.log.Error(TString.format("Config table {0} row {1} has no id", sTable, iRow));
            return;
        }
        if (!map.TryAdd(key, row))
        {
            qx.log.Error(TString.format("Config table {0} row {1} repeats the id {2}; the first row is kept", sTable, iRow, key));
            return;
        }
        list.Add(row);
    }
}
