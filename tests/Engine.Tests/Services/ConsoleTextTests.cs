/*
 * Checks that ConsoleText.Render turns colour, bold and italic tags into terminal escape codes, or
 * removes them for redirected output. Size tags vanish in both modes, and unknown tags stay as
 * text.
 */
namespace Engine.Tests.Services;

public sealed class ConsoleTextTests
{
    /// <summary>
    /// Starts an escape sequence. For #0064FFCC the colour part is 0;100;255, with the last pair,
    /// CC, dropped.
    /// </summary>
    const string E = "\u001b[";

    [Theory]
    [InlineData("<color=#888888>[qx.debug] 节点</color>", "[qx.debug] 节点", E + "38;2;136;136;136m[qx.debug] 节点" + E + "0m")]
    [InlineData("<color=#0064FFCC>[qx.dev] a</color> b", "[qx.dev] a b", E + "38;2;0;100;255m[qx.dev] a" + E + "0m b")]
    [InlineData("<b>bold</b> <i>it</i> <size=30>big</size>", "bold it big", E + "1mbold" + E + "0m " + E + "3mit" + E + "0m big")]
    [InlineData("plain [qx.info] line", "plain [qx.info] line", "plain [qx.info] line")]
    [InlineData("a < b and <notatag> stay", "a < b and <notatag> stay", "a < b and <notatag> stay")]
    public void Markup_becomes_terminal_styles_on_a_terminal_and_goes_when_redirected(string message, string redirected, string terminal)
    {
        Assert.Equal(redirected, ConsoleText.Render(message, terminal: false));
        Assert.Equal(terminal, ConsoleText.Render(message, terminal: true));
    }
}
