namespace Starlane.Platform.AdNetwork;

/// <summary>Why a loaded ad could not be shown.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => Message;
}
