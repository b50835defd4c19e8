/*
 * Gives resource categories and windows one spelling each, as compile-time constants. Category
 * values are lower case, while window values repeat their identifiers exactly.
 */
namespace Game;

/// <summary>Resource category names, and the names of the game's windows in the window table.</summary>
public static class EnumTable
{
    public const string Audio = "audio";
    public const string Img = "img";
    public const string Ins = "ins";
    public const string Item = "item";
    public const string Language = "language";
    public const string Prefab = "prefab";
    public const string Window = "window";

    /// <summary>
    /// Differs from the category constant Window only by case: EnumTable.Window is the string
    /// "window", EnumTable.window holds the names of single windows.
    /// </summary>
    public static class window
    {
        public const string LayerWeaponTrial = "LayerWeaponTrial";
        public const string NotifySettings = "NotifySettings";
        public const string LayerGame = "LayerGame";
        public const string LayerWeapondFree = "LayerWeapondFree";
        public const string LayerNewItem = "LayerNewItem";
        public const string LayerShop = "LayerShop";
        public const string LayerSettleWin = "LayerSettleWin";
        public const string NotifyDialCircle = "NotifyDialCircle";
    }
}
