namespace Starlane.Engine.Tasks;

public enum TimeKind
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Scaled,

    /// <summary>Real time since start: never stops.</summary>
    Real,
}
