namespace Starlane.Game;

/// <summary>
/// Pauses the run while it is up, with resume and a confirmed exit to the main menu. Steering
/// is off while it shows.
/// </summary>
public sealed class UIPauseResume : BasePanel
{
    /// <summary>The exit confirmation box inside the panel, with its own fader.</summary>
    public FadeUI? confirmFadeUI;

    /// <summary>Resumes once the panel has faded out; refused while the ship is crashed.</summary>
    public void OnResume()
    {
        if (GameManager.Instance is { IsCrashed: true })
        {
            return;
        }
        Hide(() =>
        {
            TouchHandler.Instance?.Owner.SetActive(true);
            GameManager.Instance?.OnResume();
        });
    }

    /// <summary>Opens the confirmation box over the panel and locks the panel's native ads.</summary>
    public void OnExit()
    {
        if (confirmFadeUI is not null)
        {
            confirmFadeUI.Owner.SetActive(true);
            confirmFadeUI.DoFade(0f, 1f, null);
        }
        TriggerNativeAds(false);
    }

    /// <summary>Closes the confirmation box; the native ads unlock once it has faded out.</summary>
    public void OnCancel()
    {
        if (confirmFadeUI is null)
        {
            TriggerNativeAds(true);
            return;
        }
        confirmFadeUI.DoFade(1f, 0f, () =>
        {
            confirmFadeUI.Owner.SetActive(false);
            TriggerNativeAds(true);
        });
    }

    /// <summary>Leaves the run for the main menu; the run stays paused until the next run start.</summary>
    public void OnOk()
    {
        Hide();
        PanelManager.Instance?.ShowPanel("UIMainMenu");
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        confirmFadeUI?.Owner.SetActive(false);
        TouchHandler.Instance?.Owner.SetActive(false);
        GameManager.Instance?.OnPause();
    }
}
