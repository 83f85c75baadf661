using Starlane.Engine.Core;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>
/// The game's state in one host: the published scene managers, the save manager's record, the
/// progress caches and the loaded designs. A new host starts with a fresh one.
/// </summary>
internal sealed class GameState : IRuntimeService<GameState>
{
    private readonly Dictionary<Type, object> _singletons = [];

    private GameState()
    {
    }

    /// <summary>Raised with the record on every write through the save manager's setter.</summary>
    public event Action<PlayerData>? DataChanged;

    public static GameState Current => Runtime.Current.Services.Get<GameState>();

    public string? SaveFilePath { get; set; }

    public PlayerData? CachedPlayerData { get; set; }

    /// <summary>The save file's failure said last, so the same one is said once.</summary>
    public string? ReportedSaveFailure { get; set; }

    public PlayerDesignSO? Designs { get; set; }

    public List<int> UnlockedIndexs { get; } = [];

    public Dictionary<int, Dictionary<int, int>> UpgradeAbilities { get; } = [];

    public List<int> BaseMapColors { get; } = [];

    public List<int> EmissionColors { get; } = [];

    public PlayerConfig? PlayerConfig { get; set; }

    public Dictionary<int, Sprite?> RankSprites { get; } = [];

    public static GameState Create(Runtime runtime) => new();

    public T? Singleton<T>() where T : class => _singletons.TryGetValue(typeof(T), out var instance) ? (T)instance : null;

    public void Publish<T>(T instance) where T : class => _singletons[typeof(T)] = instance;

    public void RaiseDataChanged(PlayerData data) => DataChanged?.Invoke(data);
}
