/*
 * Gives TbImg JSON texts that break off too early and checks that the rows already read are kept
 * and that the error names the zero-based row where reading stopped.
 */
using cfg;
using Framework.Tests.Support;

namespace Framework.Tests.Regression;

public sealed class ConfigTableRegressionTests : FrameworkTest
{
    [Theory]
    [InlineData("[{\"id\":\"ok\",\"path\":\"p\"},", 1)]
    [InlineData("[{\"id\":\"ok\",\"path\":\"p\"}", 1)]
    [InlineData("[{\"id\":\"ok\",\"path\":\"p\"},  \n", 1)]
    [InlineData("[", 0)]
    [InlineData("[{\"id\":\"ok\",\"path\":\"p\"}, 7", 2)]
    [InlineData("[{\"id\":\"ok\",\"path\":\"p\"}, [1, 2]", 2)]
    public void A_text_cut_before_its_closing_bracket_is_reported_and_keeps_the_rows_read(string json, int iRow)
    {
        var table = new TbImg(json);
        // A value that is no object, such as 7, adds no row but still counts as row 1, so the cut
        // is reported at row 2.
        Assert.Equal(json.Contains("ok") ? ["ok"] : [], table.DataList.Select(r => r.id));
        Assert.True(log.Errored("Config table TbImg is not valid JSON at row " + iRow), log.Text);
    }
}
