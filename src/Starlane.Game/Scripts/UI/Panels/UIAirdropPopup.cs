namespace Starlane.Game;

/// <summary>A popup without behaviour of its own; it closes with its plain hide.</summary>
public sealed class UIAirdropPopup : BasePanel
{
}
