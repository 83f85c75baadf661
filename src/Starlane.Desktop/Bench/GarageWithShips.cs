using Starlane.Game;

namespace Starlane.Desktop.Bench;

/// <summary>The garage opened over the menu for a player with three of the six ships unlocked, so both kinds of cell show.</summary>
public static class GarageWithShips
{
    public static UIShip Show()
    {
        var record = SaveLoadManager.PlayerData;
        record.UnlockedIndexs = "1,1,0,1,0,0";
        SaveLoadManager.PlayerData = record;
        PanelManager.Instance!.uiLoading!.Owner.SetActive(false);
        PanelManager.Instance.ShowPanel(nameof(UIShip));
        return PanelManager.Instance.Get<UIShip>(nameof(UIShip))!;
    }
}
