using Korvel.Modules;
using Starlane.Engine.Core;

namespace Korvel.Ads;

/// <summary>
/// Shows its own object only when the backend gave the user ad-network keys. Each enable waits,
/// a frame at a time, for a user record; a wait that was started applies its answer even if the
/// object was disabled meanwhile, but is dropped when the object is destroyed.
/// </summary>
public sealed class ShowHideAds : Behaviour
{
    protected override void OnEnabled() => Runtime.Tasks.Forget(ApplyAsync());

    private async Task ApplyAsync()
    {
        // The first check is in the next frame's step, not inside the enable.
        await Runtime.Tasks.NextFrame();
        await Runtime.Tasks.WaitUntil(() => KorvelSupport.GetUser() is not null || IsDestroyed);
        if (IsDestroyed)
        {
            return;
        }
        Owner.SetActive(KorvelSupport.IsHasAds);
    }
}
