using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Keeps <see cref="totals"/> track segments live, laid end to end along +z, and recycles the
/// rearmost one to the front as the ship nears its end. Each template has one instance, made on
/// first use and then only moved, hidden and shown. A track with fewer templates than live
/// segments is refused when the manager wakes.
/// </summary>
public sealed class MapManager : Behaviour
{
    public int totals = 3;

    public Transform? terrainTf;

    public List<Template> mapPrefabs = [];

    public float offsetRespawn = -10f;

    public SceneObject? fxWindflow;

    public int current;

    public int start;

    public int end;

    private readonly Dictionary<int, Map> _mapDict = [];

    private Vector3 terrainPos;

    private bool _terrainPosCaptured;

    /// <summary>Set when the templates cannot make a track; the manager then lays out nothing.</summary>
    public string? RefusalReason { get; private set; }

    public IReadOnlyDictionary<int, Map> Instances => _mapDict;

    public void Init()
    {
        if (RefusalReason is not null)
        {
            Log.Error(RefusalReason);
            return;
        }
        current = 0;
        start = 0;
        end = totals - 1;
        foreach (var map in _mapDict.Values)
        {
            map.Owner.SetActive(false);
        }
        for (var i = 0; i < totals; i++)
        {
            var map = GetMap(i);
            map.Owner.SetActive(true);
            var z = i == 0 ? 0f : FinishZ(GetMap(Previous(i)));
            PlaceAtZ(map, z);
        }
        if (terrainTf is not null)
        {
            if (!_terrainPosCaptured)
            {
                _terrainPosCaptured = true;
                terrainPos = terrainTf.Position;
            }
            terrainTf.Position = terrainPos;
        }
    }

    public void UpdatePlayerPos(Vector3 position)
    {
        if (_mapDict.Count > 0 && _mapDict.TryGetValue(start, out var rear) && position.Z > FinishZ(rear) + offsetRespawn)
        {
            rear.Owner.SetActive(false);
            start = Next(start);
            end = Next(end);
            var front = GetMap(end);
            PlaceAtZ(front, FinishZ(GetMap(Previous(end))));
            front.Owner.SetActive(true);
        }
        if (position.Z >= 0f && terrainTf is not null)
        {
            var p = terrainTf.Position;
            terrainTf.Position = new Vector3(p.X, p.Y, position.Z + terrainPos.Z);
        }
    }

    /// <summary>World position of the rearmost live segment's start line.</summary>
    public Vector3 GetCurrentMapPosition() =>
        _mapDict.TryGetValue(start, out var rear) && rear.startLine is not null ? rear.startLine.Position : Vector3.Zero;

    public void EnableFXWindflow(bool enable) => fxWindflow?.SetActive(enable);

    protected override void OnWake()
    {
        if (mapPrefabs.Count < totals)
        {
            RefusalReason = $"The track has {mapPrefabs.Count} segment templates but needs at least {totals}, one per live segment; no track is laid out.";
            Log.Error(RefusalReason);
        }
    }

    private Map GetMap(int index)
    {
        var n = mapPrefabs.Count;
        var k = n == 0 ? index : index % n;
        if (_mapDict.TryGetValue(k, out var existing))
        {
            return existing;
        }
        var map = Runtime.Templates.Instantiate<Map>(mapPrefabs[k], Transform);
        if (map.startLine is null || map.finishLine is null)
        {
            throw new InvalidOperationException($"Track segment '{mapPrefabs[k].Name}' has no start or finish line.");
        }
        _mapDict[k] = map;
        return map;
    }

    private int Next(int i) => i < mapPrefabs.Count - 1 ? i + 1 : 0;

    private int Previous(int i) => i <= 0 ? mapPrefabs.Count - 1 : i - 1;

    private static float FinishZ(Map map) => map.finishLine!.Position.Z;

    private static void PlaceAtZ(Map map, float z)
    {
        var p = map.Transform.Position;
        map.Transform.Position = new Vector3(p.X, p.Y, z);
    }
}
