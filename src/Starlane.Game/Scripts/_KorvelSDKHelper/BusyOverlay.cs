namespace Starlane.Game;

/// <summary>
/// The busy overlay shared by the ads manager's operations. Each waiting operation takes a
/// hold and releases it when it ends; the overlay stays up while any hold is taken, so one
/// operation ending never uncovers another that still waits.
/// </summary>
internal sealed class BusyOverlay
{
    private int _holds;

    public int Holds => _holds;

    /// <summary>Takes a hold; releasing it more than once counts once.</summary>
    public IDisposable Hold()
    {
        if (_holds++ == 0)
        {
            PanelManager.Instance?.ShowLoading(true);
        }
        return new BusyHold(this);
    }

    private void Release()
    {
        if (--_holds == 0)
        {
            PanelManager.Instance?.ShowLoading(false);
        }
    }

    private sealed class BusyHold(BusyOverlay owner) : IDisposable
    {
        private bool _released;

        public void Dispose()
        {
            if (_released)
            {
                return;
            }
            _released = true;
            owner.Release();
        }
    }
}
