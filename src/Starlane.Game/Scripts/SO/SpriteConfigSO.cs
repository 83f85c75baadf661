using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>Avatar pictures and ship pictures.</summary>
public sealed class SpriteConfigSO
{
    public List<Sprite> AvatarSprites = [];

    public List<Sprite> ShipSprites = [];
}
