using System.Collections;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The panel between the main menu and a run: it shows a medium-rectangle banner while it
/// counts "LOADING", then hands over to the in-game display and starts the run.
/// </summary>
public sealed class UISwitchGame : BasePanel
{
    public UiText? loadingText;

    public float Duration = 3.0f;

    protected override void SetData()
    {
        TriggerNativeAds(true);
        KorvelSupport.HideBanner();
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, string.Empty, AdBannerSize.MediumRectangle, (0, 0));
        StartRoutine(LoadData());
    }

    private IEnumerator LoadData()
    {
        yield return LoadingCount.Run(loadingText, Duration, Time);
        KorvelSupport.HideBanner();
        Hide(StartRun);
    }

    private static void StartRun()
    {
        PanelManager.Instance?.ShowPanel("UIIngame");
        GameManager.Instance?.StartGame();
        SoundManager.Instance?.PlayGameMusic();
        KorvelSupport.HideBanner();
    }
}
