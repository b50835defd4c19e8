using cfg;
using Engine;
using QX;

namespace Game;

/// <summary>The language list: one row per language, each captioned in its own language; a choice closes the list.</summary>
public class MyNotifyLanguage : WindowNotify
{
    /// <summary>The language codes in list order.</summary>
    public static readonly string[] lLanguages = ["US", "VN", "BR", "TR", "ES", "DE", "FR", "IT", "JP", "KR", "TW", "CN"];

    public Transform? node_content;

    // Runs once per instance: a reopened list keeps its rows.
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var row = qx.config.dData?.TbLanguage.GetOrDefault("language");
        foreach (string sCode in lLanguages)
            qx.prefab.ShowPrefab("template_language", node_content, Caption(row, sCode), sCode);
    }

    public void onClick_btn_bg() => Hide(null);

    /// <summary>The cell of the row in the column of the code; the code itself when the row is missing.</summary>
    public static string Caption(LanguageTable? row, string sCode)
    {
        string? caption = row == null ? null : sCode switch
        {
            "CN" => row.CN, "TW" => row.TW, "US" => row.US, "KR" => row.KR, "JP" => row.JP, "IT" => row.IT,
            "FR" => row.FR, "DE" => row.DE, "ES" => row.ES, "TR" => row.TR, "BR" => row.BR, "VN" => row.VN,
            _ => null,
        };
        return string.IsNullOrEmpty(caption) ? sCode : caption;
    }
}
