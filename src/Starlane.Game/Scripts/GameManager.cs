using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>
/// The scene's run controller: starts a run, turns the ship's forward distance into points,
/// counts the crystals with the ship's coin-gain bonus, spawns the explosion and collect
/// effects, and carries out the revive.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const float ExplosionSeconds = 5f;
    public const float CollectSeconds = 1f;

    public MainPlayer? _mainPlayer;

    public MapManager? mapManager;

    public FxPool? explosionFx;

    public FxPool? collectFx;

    public GameConfigSO gameConfig = new();

    public event Action<float>? OnPointChange;

    private float _point;

    private int _crystal;

    public Vector3 preSpawnExplosionPos;

    private Action<Vector3, float>? _pointStep;

    public float Point
    {
        get => _point;
        set
        {
            _point = value;
            OnPointChange?.Invoke(value);
        }
    }

    /// <summary>Crystals of the run with the coin-gain bonus, floored.</summary>
    public int Crystal => _crystal + MathUtil.FloorToInt(CoinGainPercent / 100f * _crystal);

    public int CollectedBoost => _mainPlayer?.collectedBoost ?? 0;

    public int UsedBoost => _mainPlayer?.usedBoost ?? 0;

    public Transform? PlayerTransform => _mainPlayer?.Transform;

    /// <summary>The run's time, which stands still while the run is paused; none without a ship.</summary>
    public RunClock? RunClock => _mainPlayer?.controls?.RunClock;

    /// <summary>The ship has crashed and is not yet revived; the run is neither paused nor resumed by the player then.</summary>
    public bool IsCrashed => _mainPlayer?.controls?.IsCrashed ?? false;

    private int CoinGainPercent => _mainPlayer?.coinGainPercent ?? 0;

    public void StartGame()
    {
        _mainPlayer?.Reset();
        explosionFx?.Reset();
        collectFx?.Reset();
        _crystal = 0;
        if (mapManager is not null)
        {
            var track = mapManager.Transform;
            track.Position = track.Position with { Y = gameConfig.mapYPosition };
            mapManager.Init();
        }
        _pointStep ??= PointStep;
        _mainPlayer?.RegisterOnMove(_pointStep);
        _mainPlayer?.StartIntro();
        if (TouchHandler.Instance is { } touch)
        {
            touch.IsShowUI = false;
            touch.Owner.SetActive(true);
        }
    }

    /// <summary>Flashes the screen, then brings the ship back over the track and resumes the run.</summary>
    public void Revive()
    {
        var ingame = PanelManager.Instance?.Get<UIIngame>("UIIngame");
        if (ingame is not null)
        {
            ingame.EnableFlash(CompleteRevive);
        }
        else
        {
            CompleteRevive();
        }
    }

    public void OnPause() => _mainPlayer?.OnPause();

    /// <summary>Gives the run back; refused while the ship is crashed, which only a revive or a new run ends.</summary>
    public void OnResume()
    {
        if (!IsCrashed)
        {
            _mainPlayer?.OnResume();
        }
    }

    public void BoostSpeed() => _mainPlayer?.BoostSpeed();

    public void RegisterBoostStart(Action callback) => _mainPlayer?.RegisterBoostStart(callback);

    public void RegisterBoostEnd(Action callback) => _mainPlayer?.RegisterBoostEnd(callback);

    public void SpawnExplosionFx(Vector3 position)
    {
        preSpawnExplosionPos = position;
        var fx = explosionFx?.GetChild(ExplosionSeconds);
        if (fx is null)
        {
            return;
        }
        fx.Transform.Position = position;
        fx.SetActive(true);
        SoundManager.Instance?.PlayExplodeSfx();
    }

    public void SpawnCollectFx(Vector3 position)
    {
        _crystal += 1;
        var fx = collectFx?.GetChild(CollectSeconds);
        if (fx is null)
        {
            return;
        }
        fx.Transform.Position = position;
        fx.SetActive(true);
    }

    private void CompleteRevive()
    {
        _mainPlayer?.Revive(mapManager?.GetCurrentMapPosition() ?? Vector3.Zero);
        OnResume();
    }

    private void PointStep(Vector3 position, float speed)
    {
        mapManager?.UpdatePlayerPos(position);
        mapManager?.fxWindflow?.SetActive(speed > 0f);
        Point = position.Z < 0f ? 0f : MathUtil.RoundToInt(position.Z * gameConfig.perUnitPoint);
    }
}
