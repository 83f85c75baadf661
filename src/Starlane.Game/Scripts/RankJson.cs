namespace Starlane.Game;

/// <summary>One rank of the player-configuration file; <see cref="Rank"/> is also its medal sprite's name.</summary>
public sealed class RankJson
{
    public int Id;

    public string Rank = "";

    public double Point;
}
