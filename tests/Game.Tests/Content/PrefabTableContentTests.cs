/*
 * Reads the prefab table and requires that the path each row resolves to is unique, remembering
 * which id took a path first so that a clash names both rows.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.Content;

public sealed class PrefabTableContentTests
{
    // Clones are pooled by template path: two rows sharing a path would hand each other's clones out.
    [Fact]
    public void Every_spawned_object_row_has_a_path_of_its_own()
    {
        using var host = new HeadlessHost();
        var table = Engine.Content.Load<TextAsset>("config/table/tbprefab");
        Assert.NotNull(table);
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in JsonDocument.Parse(table.Text).RootElement.EnumerateArray())
        {
            string id = row.GetProperty("id").GetString()!;
            // A missing, null or empty path falls back to the id, so a row without a path also
            // clashes with a row whose path equals that id.
            string path = row.TryGetProperty("path", out var value) && value.GetString() is { Length: > 0 } text ? text : id;
            Assert.True(paths.TryAdd(path, id), $"rows '{paths.GetValueOrDefault(path)}' and '{id}' share the path '{path}'");
        }
    }
}
