namespace Starlane.Engine.Hosting;

/// <summary>
/// Static state of the game and the SDK (singletons, static stores, the bearer token)
/// registers its reset here; every new host clears it before it starts.
/// </summary>
public static class HostReset
{
    private static readonly List<Action> s_resets = [];

    public static void Register(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
        }
    }

    internal static void Raise()
    {
        Action[] resets;
        lock (s_resets)
        {
            resets = [.. s_resets];
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
