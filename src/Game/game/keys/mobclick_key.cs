/*
 * Names analytics events as compile-time constants; the string is what identifies the event, so
 * renaming a constant alone leaves its id unchanged.
 */
namespace Game;

/// <summary>The game's analytics event ids.</summary>
public static class mobclick_key
{
    public const string GameStart = "GameStart";
    public const string LevelStart = "LevelStart";
    public const string LevelPass = "LevelPass";
    public const string Shop = "Shop";
    public const string GameTime = "GameTime";
    public const string Settle_Reward = "Settle_Reward";
    public const string Three_Bullet = "Three_Bullet";
}
