namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>The floating tip with the text of the language key <paramref name="sText"/>. Until the window module
        /// serves the "TipHint" window the tip goes to the log.</summary>
        public static void Tip(string sText) => log.Info("TipHint:" + sText);
    }
}
