using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Mathematics;
using Starlane.Engine.Physics;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Flies the ship root forward at a speed that rises with distance, moves it sideways toward a
/// steering target, tilts the ship model, runs the timed boost with its cooldown, relays obstacle
/// and jump-arrow contacts, and hides and restores the model for a crash and a revive. It keeps
/// one model instance per ship index, made on first use under its own object.
/// </summary>
public class PlayerControls : Behaviour
{
    public PlayerConfigSO? _config;

    public PlayerJumpAndFall? _jumpAndFall;

    public PlayerDesignSO? _design;

    public float movementSpeed = 10f;

    public float normalSpeed = 10f;

    public float boostSpeed = 20f;

    public float boostDuration = 5f;

    public float boostCooldown = 5f;

    public float offsetIncreaseSpeed = 5f;

    public float offsetDistanceIncreaseSpeed = 1000f;

    public float curSpeed;

    public float increaseSpeed;

    public float boostEndTime;

    public float nextBoostTime;

    public bool isBoosting;

    public float transSpeed = 30f;

    public float xRange = 10f;

    public float yRange = 7f;

    public float positionPitchFactor = -2f;

    public float controlPitchFactor = -15f;

    public float positionYawFactor;

    public float controlRollFactor = -40f;

    public float rotateSpeed = 10f;

    public Transform? _translateTf;

    public Transform? _rotateTf;

    public float aBoostTimeUnit = 0.5f;

    public float aSpeedUnit = 10f;

    public CollisionHandler? _collisionHandler;

    public Action? onStartBoost;

    public Action? onEndBoost;

    public PlayerState _state = PlayerState.NONE;

    public readonly Dictionary<int, Transform> cacheShipTfs = [];

    public float _xThrow;

    public float _yThrow;

    public bool _isThrowing;

    public bool _isStartGame;

    public bool _isPaused;

    // The identity rather than a zero quaternion, which is no rotation at all.
    public Quaternion targerRotation = Quaternion.Identity;

    public int _shipId = -1;

    public Action? _onCollidedCallback;

    public Action<Vector3, float>? _onMoveCallback;

    public PlayerShake? _playerShake;

    public int _countBoostTime;

    public int _countSpeed;

    public Vector3 _translateTfTargetPos;

    private Action<Collider>? _onTrigger;

    private RunClock? _runClock;

    public bool IsStartGame
    {
        set
        {
            _isStartGame = value;
            curSpeed = normalSpeed;
            nextBoostTime = RunClock.Time;
        }
    }

    /// <summary>The run's time, which stands still while the controls are paused.</summary>
    public RunClock RunClock => _runClock ??= new RunClock(Time);

    /// <summary>Crashed and not yet revived: the run waits for the revive offer, not for a resume.</summary>
    public bool IsCrashed => _state == PlayerState.COLLIDED;

    /// <summary>The ship root that moves: <see cref="_translateTf"/>, or the controls' own object without one.</summary>
    protected Transform Root => _translateTf ?? Transform;

    /// <summary>Selects and tunes the ship and shows its model; returns the model.</summary>
    public Transform InitRotateTf(int shipId, int countBoostTime, int countSpeed)
    {
        curSpeed = 0f;
        increaseSpeed = 0f;
        _translateTfTargetPos = Vector3.Zero;
        if (_shipId >= 0 && cacheShipTfs.TryGetValue(_shipId, out var previous))
        {
            previous.Owner.SetActive(false);
        }
        _shipId = shipId;
        _countBoostTime = countBoostTime;
        _countSpeed = countSpeed;
        ApplyTuning();

        if (cacheShipTfs.TryGetValue(shipId, out var model))
        {
            model.Owner.SetActive(true);
        }
        else
        {
            model = CreateModel(shipId);
            cacheShipTfs[shipId] = model;
        }
        _rotateTf = model;
        model.LocalRotation = Quaternion.Identity;
        // One shake per model: a model shown again keeps the one it got first.
        _playerShake = model.Owner.GetComponent<PlayerShake>() ?? model.Owner.AddComponent(new PlayerShake());
        _playerShake.runClock = RunClock;
        model.Owner.GetComponent<ShipModel>()?.ShowTrails(true);

        _onTrigger ??= OnModelTriggerEnter;
        _collisionHandler?.UnRegisterOnTriggerEnter(_onTrigger);
        _collisionHandler = model.Owner.GetComponent<CollisionHandler>();
        _collisionHandler?.RegisterOnTriggerEnter(_onTrigger);
        return model;
    }

    public void OnCollidedCallback(Action? callback) => _onCollidedCallback = callback;

    public void RegisterOnMove(Action<Vector3, float>? callback) => _onMoveCallback = callback;

    public void RegisterOnCollisionEnter(Action<Contact> callback) => _collisionHandler?.RegisterOnCollisionEnter(callback);

    public void UnRegisterOnCollisionEnter(Action<Contact> callback) => _collisionHandler?.UnRegisterOnCollisionEnter(callback);

    /// <summary>Starts a boost of <see cref="boostDuration"/>; ignored during the cooldown.</summary>
    public void BoostSpeed(float duration)
    {
        var now = RunClock.Time;
        if (now < nextBoostTime)
        {
            return;
        }
        onStartBoost?.Invoke();
        isBoosting = true;
        curSpeed = boostSpeed;
        boostEndTime = now + boostDuration;
        nextBoostTime = now + boostCooldown;
        _playerShake?.Trigger(1f);
    }

    public void OnPause()
    {
        _isPaused = true;
        RunClock.Pause();
    }

    public void OnResume()
    {
        _isPaused = false;
        RunClock.Resume();
    }

    /// <summary>A finger resting on one half of the screen; 0 and above steer right.</summary>
    public void OnTouchStationary(float newXThrow)
    {
        if (!_isStartGame)
        {
            return;
        }
        _isThrowing = true;
        ProcessTranslation(newXThrow < 0f ? -1f : 1f);
        ProcessPlayerRotation(false);
    }

    public void OnTouchEnded()
    {
        if (_isThrowing)
        {
            _isThrowing = false;
            targerRotation = Quaternion.Identity;
        }
    }

    /// <summary>The model's target tilt: pitch from the height, and with <paramref name="pitchOnly"/> clear, yaw and roll from the steering.</summary>
    public void ProcessPlayerRotation(bool pitchOnly)
    {
        if (_rotateTf is null)
        {
            return;
        }
        var pitch = positionPitchFactor * Transform.LocalPosition.Y + positionPitchFactor * _yThrow;
        var yaw = pitchOnly ? 0f : positionYawFactor * -_rotateTf.LocalPosition.X;
        var roll = pitchOnly ? 0f : _xThrow * controlRollFactor;
        targerRotation = EulerAngles.ToQuaternion(pitch, yaw, roll);
    }

    /// <summary>Shows the model again, whole, high above the track, at the current x and z.</summary>
    public void Revive(Vector3 position)
    {
        _state = PlayerState.NONE;
        if (_rotateTf is not null)
        {
            _rotateTf.Owner.SetActive(true);
            _rotateTf.Owner.GetComponent<ShipModel>()?.ShowTrails(true);
        }
        Root.Position = new Vector3(Root.Position.X, 90f, Transform.Position.Z);
    }

    public void Reset(Vector3 position) => Root.Position = new Vector3(position.X, Root.Position.Y, position.Z);

    public void HideRotateTf() => _rotateTf?.Owner.SetActive(false);

    protected void SetState(PlayerState state)
    {
        if (state == PlayerState.COLLIDED)
        {
            if (_config is { isTestMap: true })
            {
                return;
            }
            HideRotateTf();
            _onCollidedCallback?.Invoke();
        }
        _state = state;
    }

    protected override void OnLateFrame()
    {
        // The run clock holds from the frame after a pause, so the motion stops with everything else.
        var dt = RunClock.DeltaTime;
        if (!_isStartGame || dt <= 0f || _rotateTf is null)
        {
            return;
        }
        _rotateTf.LocalRotation = MathUtil.Nlerp(_rotateTf.LocalRotation, targerRotation, rotateSpeed * dt);
        if (isBoosting && RunClock.Time > boostEndTime)
        {
            isBoosting = false;
            curSpeed = normalSpeed;
            onEndBoost?.Invoke();
        }
        var root = Root;
        var z = root.Position.Z;
        increaseSpeed = z >= 0f ? offsetIncreaseSpeed * MathUtil.FloorToInt(z / offsetDistanceIncreaseSpeed) : 0f;
        root.Translate(Vector3.UnitZ * (2f * (curSpeed + increaseSpeed) * dt));
        root.Position = MathUtil.MoveTowards(root.Position, _translateTfTargetPos, (transSpeed + increaseSpeed) * dt);
        _onMoveCallback?.Invoke(root.Position, curSpeed + increaseSpeed);
    }

    private void ApplyTuning()
    {
        var ship = _design?.playerData[_shipId];
        if (ship is null)
        {
            return;
        }
        normalSpeed = ship.speedBase + ship.aSpeedUnit * _countSpeed;
        boostSpeed = ship.speedBoost + normalSpeed;
        boostDuration = ship.boostTime + aBoostTimeUnit * _countBoostTime;
        transSpeed = ship.translateSpeed;
        offsetIncreaseSpeed = ship.speedOffset * 2f;
        offsetDistanceIncreaseSpeed = ship.speedDistanceOffset * 0.5f;
    }

    private Transform CreateModel(int shipId)
    {
        var template = ShipManager.Instance?.GetTransform(shipId, -1, -1)
            ?? throw new InvalidOperationException("No ship manager in the scene to take ship models from.");
        var model = Runtime.Templates.Instantiate(template, Transform);
        model.AddComponent(new CollisionHandler());
        return model.Transform;
    }

    private void ProcessTranslation(float throwX)
    {
        _xThrow = throwX;
        var root = Root.Position;
        var dt = Time.DeltaTime;
        var x = root.X + transSpeed * throwX * dt;
        if (_config is not null)
        {
            x = MathF.Min(MathF.Max(x, _config.minMoveSpeed), _config.maxMoveSpeed);
        }
        _translateTfTargetPos = new Vector3(x, root.Y - _yThrow * transSpeed * dt, root.Z);
    }

    private void OnModelTriggerEnter(Collider other)
    {
        if (_state != PlayerState.ALIVE && other.CompareTag(GameTags.Obstacle))
        {
            GameManager.Instance?.SpawnExplosionFx(Transform.Position);
            SetState(PlayerState.COLLIDED);
        }
        else if (other.Name == GameTags.ArrowBoost)
        {
            _jumpAndFall?.StartJump(movementSpeed);
        }
    }
}
