/*
 * Holds the strings that sprites are drawn and looked up under, so the art classes and the callers
 * of ProjectSprites.Get agree on them. The folder values end in a slash because names are appended
 * to them directly.
 */
using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>The names of the project's own sprites, and the resource paths they are found under.</summary>
public static class SpriteNames
{
    public const string Folder = "Sprites/";
    public const string MedalFolder = "Medals/";
    public const string AvatarFolder = "Avatars/";

    public const string White = "White";
    public const string Crystal = "Crystal";
    public const string Gem = "Gem";
    public const string Coin = "Coin";
    public const string Lock = "Lock";
    public const string Check = "Check";
    public const string Frame = "Frame";
    public const string Tab = "Tab";
    public const string Pip = "Pip";
    public const string Gauge = "Gauge";
    public const string Button = "Button";
    public const string Pause = "Pause";
    public const string Play = "Play";
    public const string Back = "Back";
    public const string Gear = "Gear";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string ShopBag = "ShopBag";
    public const string Ship = "Ship";
    public const string Plus = "Plus";
    public const string Close = "Close";
    public const string Video = "Video";

    /// <summary>
    /// Covers the "Sprites/" folder only: Path("Coin") gives "Sprites/Coin". A medal or avatar path
    /// has to start from its own folder constant instead.
    /// </summary>
    public static string Path(string name) => Folder + name;
}
