/*
 * Builds the config tables and gives access to them by typed property or by name. The constructor
 * asks the loader for each table's text, constructs the table and registers it in one dictionary,
 * and only then calls Resolve on each table with that dictionary. GetTable reads the same
 * dictionary, while TranslateText goes through the typed properties. A new table therefore needs a
 * property, a registration, a Resolve call and a TranslateText call.
 */
namespace cfg;

/// <summary>The config tables, built in a fixed order from a loader of table texts by file name.</summary>
public sealed class Tables
{
    public Dictionary<string, object> dTables { get; private set; }

    public TbImg TbImg { get; }
    public TbAudio TbAudio { get; }
    public TbLanguage TbLanguage { get; }
    public TbPrefab TbPrefab { get; }
    public TbWindow TbWindow { get; }
    public TbMoudleDialTrun TbMoudleDialTrun { get; }
    public TbLevel TbLevel { get; }
    public TbShop TbShop { get; }
    public TbModuleIns TbModuleIns { get; }
    public TbModuleItem TbModuleItem { get; }

    public Tables(Func<string, string> loader)
    {
        var tables = new Dictionary<string, object>(StringComparer.Ordinal);
        tables.Add("TbImg", TbImg = new TbImg(loader("tbimg")));
        tables.Add("TbAudio", TbAudio = new TbAudio(loader("tbaudio")));
        tables.Add("TbLanguage", TbLanguage = new TbLanguage(loader("tblanguage")));
        tables.Add("TbPrefab", TbPrefab = new TbPrefab(loader("tbprefab")));
        tables.Add("TbWindow", TbWindow = new TbWindow(loader("tbwindow")));
        tables.Add("TbMoudleDialTrun", TbMoudleDialTrun = new TbMoudleDialTrun(loader("tbmoudledialtrun")));
        tables.Add("TbLevel", TbLevel = new TbLevel(loader("tblevel")));
        tables.Add("TbShop", TbShop = new TbShop(loader("tbshop")));
        tables.Add("TbModuleIns", TbModuleIns = new TbModuleIns(loader("tbmoduleins")));
        tables.Add("TbModuleItem", TbModuleItem = new TbModuleItem(loader("tbmoduleitem")));
        // Resolving starts only after the last table is registered, so a table can look up any
        // other, whatever the build order.
        dTables = tables;
        PostResolve(tables);
        TbImg.Resolve(tables);
        TbAudio.Resolve(tables);
        TbLanguage.Resolve(tables);
        TbPrefab.Resolve(tables);
        TbWindow.Resolve(tables);
        TbMoudleDialTrun.Resolve(tables);
        TbLevel.Resolve(tables);
        TbShop.Resolve(tables);
        TbModuleIns.Resolve(tables);
        TbModuleItem.Resolve(tables);
    }

    /// <summary>The table registered under the name, "Tb" + capitalised name when it lacks the prefix ("level" is "TbLevel");
    /// null when there is none or it is not a <typeparamref name="T"/>.</summary>
    public T? GetTable<T>(string tableName) where T : class
    {
        // Matching is case-sensitive and only the first letter is raised: "moduleIns" finds
        // "TbModuleIns", but "tbimg" becomes "TbTbimg" and gives null. An empty name passes
        // through unchanged, since indexing its first character would throw.
        string sName = tableName.StartsWith("Tb", StringComparison.Ordinal) || tableName.Length == 0
            ? tableName
            : "Tb" + char.ToUpperInvariant(tableName[0]) + tableName[1..];
        return dTables.GetValueOrDefault(sName) as T;
    }

    /// <summary>
    /// Swaps the dictionary that GetTable reads; the typed properties keep the tables built by the
    /// constructor.
    /// </summary>
    public void PostResolve(Dictionary<string, object> tables) => dTables = tables;

    public void TranslateText(Func<string, string, string> translator)
    {
        TbImg.TranslateText(translator);
        TbAudio.TranslateText(translator);
        TbLanguage.TranslateText(translator);
        TbPrefab.TranslateText(translator);
        TbWindow.TranslateText(translator);
        TbMoudleDialTrun.TranslateText(translator);
        TbLevel.TranslateText(translator);
        TbShop.TranslateText(translator);
        TbModuleIns.TranslateText(translator);
        TbModuleItem.TranslateText(translator);
    }
}
