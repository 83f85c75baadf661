using Starlane.Engine.Drawing;

namespace Starlane.Game;

/// <summary>Rank colours and the player's own colour.</summary>
public sealed class ColorConfigSO
{
    public Color[] rankColors = [];

    public Color myColor;
}
