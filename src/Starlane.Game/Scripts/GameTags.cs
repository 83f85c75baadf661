namespace Starlane.Game;

/// <summary>The tags and object names the run tests contacts by.</summary>
public static class GameTags
{
    public const string Obstacle = "Obstacle";

    public const string Point = "Point";

    /// <summary>The name, not the tag, of a jump arrow.</summary>
    public const string ArrowBoost = "ArrowBoost";
}
