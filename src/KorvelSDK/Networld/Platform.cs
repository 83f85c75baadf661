namespace Korvel.Networld;

/// <summary>The platform a user record belongs to.</summary>
public enum Platform
{
    Android = 0,
    IOS = 1,
}
