using Starlane.Engine.Core;
using Starlane.Engine.Physics;

namespace Korvel.GoogleAdMob;

/// <summary>
/// A native-ad view placed on a panel. Its elements take clicks through click volumes, which
/// two locks switch off: the view's own viewport test and the lock that panels, popups and
/// overlays set. The elements are clickable only while neither lock is set.
/// </summary>
public sealed class KorvelAdmobNativeAd : Behaviour
{
    private readonly List<Collider> _elementsCollider = [];
    private bool _lockClick;
    private bool _externalLock;
    private bool _selfLock;

    /// <summary>Whether the elements' click volumes are off.</summary>
    public bool IsClickLocked => _lockClick;

    /// <summary>Requests asked of this view since it was created.</summary>
    public int RequestCount { get; private set; }

    /// <summary>
    /// Asks for a fresh ad; both callbacks may be empty. Until the ad network's native loader is
    /// installed the request is only counted, so no ad arrives and the holder stays hidden.
    /// </summary>
#pragma warning disable IDE0060 // The callbacks belong to the loader, which the ad network brings.
    public void RequestNativeAd(Action? onAdLoaded, Action? onAdPaid) => RequestCount++;
#pragma warning restore IDE0060

    /// <summary>
    /// Sets one lock (the viewport lock when <paramref name="isExternal"/>, else the caller lock)
    /// and applies both to the registered click volumes.
    /// </summary>
    public void LockClick(bool isLock, bool isExternal)
    {
        _lockClick = isLock || (isExternal ? _selfLock : _externalLock);
        foreach (var collider in _elementsCollider)
        {
            collider.Enabled = !_lockClick;
            Log.Info($"Collider {collider.Name} is lock: {(isLock ? "True" : "False")}");
        }
        if (isExternal)
        {
            _externalLock = isLock;
        }
        else
        {
            _selfLock = isLock;
        }
    }
}
