/*
 * Prepares a run in StartIntro: SetUpShip picks the ship and hands its levels to PlayerControls,
 * then tweens on the run clock glide camera and ship into place while flight is held off.
 * EndIntro, fired by the camera's rotation tween or by a plain delay, lets flight begin. A crash
 * comes back to OnCrash through the callback given to the controls. The methods that forward to
 * the controls do nothing when none are assigned.
 */
using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// The player's ship as the run sees it: it selects the saved ship with its upgrade levels,
/// plays the intro (camera and ship glide into place), sets the pickup radius and the crystal
/// bonus, and turns a crash into vibration, a screen flash, a pause and the revive offer.
/// </summary>
public sealed class MainPlayer : Behaviour
{
    /// <summary>
    /// Equals the camera tweens' 1 second of delay plus 1 second of motion; change them together.
    /// </summary>
    public const float IntroSeconds = 2f;

    public PlayerConfigSO? _config;

    public PlayerDesignSO? _design;

    public PlayerControls? controls;

    public PlayerJumpAndFall? _playerJumpAndFall;

    public Transform? _cameraTf;

    public Vector3 _checkpointPosition;

    public PlayerState _state = PlayerState.NONE;

    public CollectCollider? _collectCollider;

    public int collectedBoost;

    public int usedBoost;

    public int shipIdx = -1;

    public int coinGainPercent;

    private Action? _onCrash;

    private Action? _onIntroEnd;

    private PlayerConfigSO Config => _config ??= new PlayerConfigSO();

    public void StartIntro()
    {
        if (Runtime.MainCamera is { } main && _cameraTf is null)
        {
            _cameraTf = main.Transform;
        }
        // Must run before the speed is set below: InitRotateTf zeroes curSpeed and works out
        // normalSpeed from the ship's levels. Its closing OnResume also lets the clock behind the
        // tweens advance.
        SetUpShip();
        _onIntroEnd ??= EndIntro;
        var tweens = Runtime.Tweens;
        // The intro plays on the run's time, so a pause during it holds it.
        var clock = controls?.RunClock;
        if (_cameraTf is not null)
        {
            _cameraTf.Rotation = AsRotation(Config.cameraInitialRotation);
            _cameraTf.LocalPosition = Config.cameraInitialPosition;
            tweens.KillAll(_cameraTf);
            tweens.Move(_cameraTf, Config.cameraDefaultPosition, 1f).SetDelay(1f).SetClock(clock);
            tweens.Rotate(_cameraTf, AsRotation(Config.cameraDefaultRotation), 1f).SetDelay(1f).SetClock(clock).OnComplete(_onIntroEnd);
        }
        else
        {
            // Without a camera to settle, the intro still lasts as long.
            tweens.DelayedCall(IntroSeconds, _onIntroEnd).SetClock(clock);
        }
        if (controls is not null)
        {
            // While this is false the controls' OnLateFrame returns early, so the flight motion
            // does not pull against the tweens that place the ship.
            controls._isStartGame = false;
            controls.curSpeed = controls.normalSpeed;
            // A boost is allowed from this moment, since BoostSpeed refuses only while the clock
            // is below nextBoostTime.
            controls.nextBoostTime = controls.RunClock.Time;
            var root = controls.Transform;
            root.Rotation = AsRotation(Config.initialRotation);
            root.Position = Config.initialPosition;
            tweens.KillAll(root);
            tweens.Move(root, Config.defaultPosition, 1f).SetClock(clock);
            tweens.Rotate(root, AsRotation(Config.defaultRotation), 1f).SetClock(clock);
        }
    }

    /// <summary>
    /// The 0 does not shorten the boost: the controls take its length from their own boostDuration,
    /// which the ship's upgrades set.
    /// </summary>
    public void BoostSpeed() => controls?.BoostSpeed(0f);

    public void OnPause() => controls?.OnPause();

    public void OnResume() => controls?.OnResume();

    public void Revive(Vector3 position) => controls?.Revive(position);

    public void RegisterOnMove(Action<Vector3, float>? callback) => controls?.RegisterOnMove(callback);

    public void RegisterBoostStart(Action callback)
    {
        if (controls is not null)
        {
            controls.onStartBoost += callback;
        }
    }

    public void RegisterBoostEnd(Action callback)
    {
        if (controls is not null)
        {
            controls.onEndBoost += callback;
        }
    }

    public void Reset()
    {
        collectedBoost = 0;
        usedBoost = 0;
    }

    private void SetUpShip()
    {
        var ships = _design?.playerData ?? [];
        var saved = SaveLoadManager.PlayerData.SelectedIndex;
        shipIdx = UserLocalData.SelectedIndex;
        if (shipIdx >= ships.Count)
        {
            shipIdx = 0;
        }
        if (shipIdx != saved)
        {
            Log.Warning($"Selected ship {saved} is outside 0 to {ships.Count - 1}; ship 0 is used.");
        }
        if (ships.Count == 0 || controls is null)
        {
            Log.Error("No ship design to play with.");
            return;
        }
        var design = ships[shipIdx].design ?? new ShipDesign();
        UserLocalData.GetUpgradeAbilities().TryGetValue(shipIdx, out var upgrades);
        // An ability's level is its default plus the bought steps: a default of 1 with 2 bought
        // gives 3, and without an upgrade record it stays 1.
        int Level(AbilityDesign ability, int index) =>
            ability.defaultValue + (upgrades is not null && upgrades.TryGetValue(index, out var bought) ? bought : 0);
        var boostLevel = Level(design.boostTime, 0);
        var speedLevel = Level(design.speed, 1);
        var pickupLevel = Level(design.rangePickup, 2);
        var coinGainLevel = Level(design.coinGain, 3);

        var model = controls.InitRotateTf(shipIdx, boostLevel, speedLevel);
        _onCrash ??= OnCrash;
        controls.OnCollidedCallback(_onCrash);
        // Inactive children are searched too, so a pickup volume that is switched off still gets
        // its radius.
        _collectCollider = model.Owner.GetComponentInChildren<CollectCollider>(includeInactive: true);
        // The radius grows linearly with the level: a minimum of 2 and an offset of 0.5 would give
        // 3.5 at level 3.
        _collectCollider?.UpdateRadius(Config.minPickupRange + Config.offsetPickupRange * pickupLevel);
        coinGainPercent = coinGainLevel;
        // A new run starts whole, even after a crash that was never revived.
        controls._state = PlayerState.NONE;
        controls.OnResume();
    }

    private void EndIntro()
    {
        if (controls is null)
        {
            return;
        }
        controls._isStartGame = true;
        controls.curSpeed = controls.normalSpeed;
        controls.nextBoostTime = controls.RunClock.Time;
    }

    private void OnCrash()
    {
        // Here 0 means vibration is on, and 0 is also the default, so a crash vibrates until the
        // setting is changed.
        if (Runtime.Settings.GetInt("isVibration", 0) == 0)
        {
            Runtime.Vibration.Vibrate();
        }
        var panels = PanelManager.Instance;
        var ingame = panels?.Get<UIIngame>("UIIngame");
        if (ingame is not null)
        {
            // The revive offer is handed to the flash as its callback; without the in-game panel
            // it is shown directly.
            ingame.EnableFlash(() => panels!.ShowPanel("UIRevive"));
        }
        else
        {
            panels?.ShowPanel("UIRevive");
        }
        GameManager.Instance?.OnPause();
    }

    /// <summary>A record's unset rotation is all zeros, which turns nothing: read it as the identity.</summary>
    private static Quaternion AsRotation(Quaternion q) => q == default ? Quaternion.Identity : q;
}
