namespace Starlane.Platform.Offerwalls;

/// <summary>How the placement offerwall's service groups the player by spending.</summary>
public enum OfferwallUserSegment
{
    Unknown = -1,
    NonPayer = 0,
    Payer = 1,
    Vip = 2,
}
