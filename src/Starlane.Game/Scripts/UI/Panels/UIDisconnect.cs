namespace Starlane.Game;

/// <summary>The popup the ads manager opens while the device is offline; it closes with its plain hide.</summary>
public sealed class UIDisconnect : BasePanel
{
}
