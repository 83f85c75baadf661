using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>Starts a set of bots on one route. Nothing in the game places or starts it.</summary>
public sealed class BotManager : Behaviour
{
    public List<BotControls> bots = [];

    /// <summary>Starts every bot on the same route.</summary>
    public void Init(IReadOnlyList<Vector3> positions)
    {
        foreach (var bot in bots)
        {
            bot.Init(positions);
        }
    }

    /// <summary>The route is fixed once the bots start; there is nothing to update.</summary>
    public void UpdateTrack()
    {
    }
}
