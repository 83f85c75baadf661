namespace Starlane.Platform.AdNetwork;

/// <summary>Why a load brought no ad.</summary>
public sealed record AdLoadError(int Code, string Message)
{
    public const int NoFill = 3;

    public override string ToString() => Message;
}
