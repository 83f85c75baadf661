using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Core;

namespace Korvel.Fyber.Scripts;

/// <summary>The facade's door to the Fyber offerwall: whether the user has it, and a show as one awaitable call.</summary>
public sealed class FyberOfferWall
{
    public const string NotPrepared = "Fyber is not prepared, require login again";

    /// <summary>Whether a user record is held and it holds Fyber keys.</summary>
    public bool isHas => KorvelLoginSupport.User?.fyber is not null;

    /// <summary>
    /// True once the offerwall was shown and then closed; false when not prepared, when it fails
    /// to show, when it closes without having been shown, or when a newer show replaces it.
    /// </summary>
    public Task<bool> ShowAsync() => ShowAsync(opened: null);

    /// <summary>As <see cref="ShowAsync()"/>; <paramref name="opened"/> is called when the offerwall is up, before the player closes it.</summary>
    public Task<bool> ShowAsync(Action? opened)
    {
        var fyber = KorvelFyberInit.Instance;
        if (fyber is not { IsPrepared: true })
        {
            Runtime.Current.Log.Warning(NotPrepared);
            return Task.FromResult(false);
        }
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        // One show at a time: a newer show completes the one it replaces as failed.
        fyber.pendingShow?.TrySetResult(false);
        fyber.pendingShow = completion;
        var isShowEvent = false;
        fyber.OnOfwShownEvent = () =>
        {
            Runtime.Current.Tasks.Forget(KorvelHttpSupport.SendRequest(KorvelConstants.Http.fyberClick, "PUT", "", KorvelSettings.Current.RequestTimeoutSeconds));
            isShowEvent = true;
            opened?.Invoke();
        };
        // A close that was never shown is a failed show, not one left waiting.
        fyber.OnOfwClosedEvent = () => completion.TrySetResult(isShowEvent);
        fyber.OnOfwFailedToShowEvent = () => completion.TrySetResult(false);
        fyber.Show();
        return completion.Task;
    }
}
