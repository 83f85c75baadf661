namespace Starlane.Game;

/// <summary>
/// When a failed login may be tried again: the wait doubles with each failure in a row from
/// <see cref="BaseSeconds"/> up to <see cref="CapSeconds"/>, and a random half of it is left
/// out so that many devices that failed together do not come back together. A success starts
/// the count again.
/// </summary>
/// <param name="random">Draws the jitter, uniform in [0, 1].</param>
internal sealed class LoginBackoff(Func<double> random)
{
    /// <summary>The wait after the first failure, before jitter.</summary>
    public const double BaseSeconds = 5;

    /// <summary>The longest wait, however many logins failed.</summary>
    public const double CapSeconds = 300;

    private int _failures;
    private double _dueAt;

    /// <summary>Whether a login may start at <paramref name="now"/> (real seconds).</summary>
    public bool IsDue(double now) => now >= _dueAt;

    /// <summary>Counts a failure at <paramref name="now"/>; gives the real seconds until the next try.</summary>
    public double Failed(double now)
    {
        _failures++;
        var full = Math.Min(CapSeconds, BaseSeconds * Math.Pow(2, _failures - 1));
        var wait = full * (0.5 + 0.5 * random());
        _dueAt = now + wait;
        return wait;
    }

    public void Succeeded()
    {
        _failures = 0;
        _dueAt = 0;
    }
}
