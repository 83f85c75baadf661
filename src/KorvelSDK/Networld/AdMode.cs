namespace Korvel.Networld;

/// <summary>The ad mode announced at login.</summary>
public enum AdMode
{
    IronSource = 0,
    Admob = 1,
}
