namespace Starlane.Engine.Services;

/// <summary>Where the application keeps its files and what it is called.</summary>
public sealed record AppEnvironment(string ApplicationId, string PersistentDataPath, string StreamingAssetsPath)
{
    /// <summary>The per-user data folder of an application id, as the desktop keeps it.</summary>
    public static string UserDataFolder(string applicationId) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), applicationId);
}
