namespace Starlane.Engine.Timing;

/// <summary>
/// A frame time of the game's own, such as a clock that stands still while a game is paused;
/// tweens can follow one instead of the host's clock.
/// </summary>
public interface IFrameClock
{
    /// <summary>Seconds the current frame lasted on this clock.</summary>
    float DeltaTime { get; }
}
