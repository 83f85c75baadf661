using System.Collections;
using Starlane.Engine.Core;
using Starlane.Engine.Routines;
using Starlane.Game;

namespace Starlane.Desktop.Gallery;

/// <summary>
/// Opens one panel once the login has handed over the user record (the shop shows its offerwalls
/// only then), ending the loading panel first; the shop then flies crystals every few seconds.
/// </summary>
public sealed class PanelShow : Behaviour
{
    public const float FlightEverySeconds = 3f;

    public string panelId = "UIShop";

    protected override void OnStart() => StartRoutine(Show());

    private IEnumerator Show()
    {
        yield return Wait.Until(() => Korvel.Modules.KorvelSupport.GetUser() is not null || Time.Time > 10f);
        var panels = PanelManager.Instance!;
        var opened = false;
        panels.HideUILoading(() => opened = true);
        yield return Wait.Until(() => opened || !panels.IsShowUILoading);
        panels.ShowPanel(panelId);
        if (panels.Get<UIShop>(panelId) is not { } shop)
        {
            yield break;
        }
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (shop.Owner.ActiveInHierarchy)
            {
                shop.coinEffect?.SpawnCoinsAndFly(shop.ScreenCentre, shop.Transform, null);
            }
            yield return Wait.Seconds(FlightEverySeconds - 1f);
        }
    }
}
