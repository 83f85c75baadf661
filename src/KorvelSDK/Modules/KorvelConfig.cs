using Starlane.Engine.Core;

namespace Korvel.Modules;

/// <summary>The SDK configuration record, loaded by name from the application's resources.</summary>
public sealed class KorvelConfig
{
    public const string ResourceName = "KorvelConfig";

    /// <summary>SDK version sent at login.</summary>
    public string version = "1.0.0";

    /// <summary>Shows the debug console and logs every response body.</summary>
    public bool isDebugMode;

    /// <summary>Answers every backend request from the offline emulation.</summary>
    public bool isFakeServer;

    /// <summary>JSON text the offline emulation returns as the user's game configuration.</summary>
    public string gameConfig = "";

    /// <summary>The record from the resources, cached after the first read.</summary>
    public static KorvelConfig Instance =>
        KorvelState.Current.Config ??= Runtime.Current.Resources.Load<KorvelConfig>(ResourceName)
            ?? throw new InvalidOperationException($"The resource '{ResourceName}' is missing; register the SDK with KorvelStartup.Register.");

    /// <summary>The record a build ships with: switches from the SDK's settings file.</summary>
    public static KorvelConfig FromSettings(KorvelSettings settings) => new()
    {
        isDebugMode = settings.DebugMode,
        isFakeServer = settings.FakeServer,
    };
}
