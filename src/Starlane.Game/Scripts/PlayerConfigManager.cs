using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>Carries the player-configuration file name as a scene manager.</summary>
public sealed class PlayerConfigManager : Singleton<PlayerConfigManager>
{
    public string fileName = "playerConfig.json";

    public PlayerConfig? playerConfig;

    public Dictionary<int, Sprite?> _cacheRankSprite = [];
}
