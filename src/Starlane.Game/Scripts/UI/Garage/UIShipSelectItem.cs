/*
 * Holds one list entry's ship index and lock flag, and passes clicks to the callback given to
 * Init; before Init, a click does nothing. UIShip reads IsLocked to choose between buying and
 * selecting.
 */
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>A ship of the garage's list, with its model, and marks for clicked, selected and locked.</summary>
public sealed class UIShipSelectItem : Behaviour
{
    public SceneObject? highlightObject;

    public SceneObject? checkedObject;

    public SceneObject? lockedObject;

    public ShipPreviewStand? preview;

    public UIConfigSO? uiConfigSO;

    public Action<int>? _callbackOnClick;

    public int _shipIdx;

    private bool _isLocked;

    public bool IsLocked => _isLocked;

    public void Init(int shipId, Action<int>? callback)
    {
        _callbackOnClick = callback;
        _shipIdx = shipId;
        // Without a ship manager the entry still gets its index and callback, but its preview gets
        // no model.
        if (preview is not null && ShipManager.Instance is { } ships)
        {
            preview.Show(ships.GetTransform(shipId, -1, -1));
        }
    }

    public void SetLocked(bool locked)
    {
        _isLocked = locked;
        lockedObject?.SetActive(locked);
    }

    public void EnableHighlight(bool enable) => highlightObject?.SetActive(enable);

    public void EnableChecked(bool enable) => checkedObject?.SetActive(enable);

    public void OnClick() => _callbackOnClick?.Invoke(_shipIdx);

    public void OnClick(int index) => _callbackOnClick?.Invoke(index);

    /// <summary>
    /// Enabling clears the mark, so a caller has to set it again afterwards.
    /// </summary>
    protected override void OnEnabled() => EnableChecked(false);
}
