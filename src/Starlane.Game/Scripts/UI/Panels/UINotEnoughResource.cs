namespace Starlane.Game;

/// <summary>Tells the player that crystals or gems are short, and offers the shop.</summary>
public sealed class UINotEnoughResource : BasePanel
{
    /// <summary>Closes and opens the shop once closed.</summary>
    public void OnYes() => Hide(() => PanelManager.Instance?.ShowPanel("UIShop"));

    public void OnNo() => Hide();
}
