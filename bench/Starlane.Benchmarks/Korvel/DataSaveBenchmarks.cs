using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Hosting;

namespace Starlane.Benchmarks.Korvel;

/// <summary>
/// The encrypted store rewrites itself whole on every change: one set with 100 keys stored,
/// and the JSON and cipher step alone. The stored settings reach the disk once at the end of
/// the frame, so the file write is not part of a set.
/// </summary>
[MemoryDiagnoser]
public class DataSaveBenchmarks : IDisposable
{
    private const int Keys = 100;

    private HeadlessHost _host = null!;
    private Dictionary<string, string?> _pairs = null!;
    private string _storeKey = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _pairs = [];
        for (var i = 0; i < Keys; i++)
        {
            var key = "Key" + i.ToString(CultureInfo.InvariantCulture);
            var value = (i * 7919).ToString(CultureInfo.InvariantCulture);
            DataSave.SetString(key, value);
            _pairs[key] = value;
        }
        _storeKey = KorvelSettings.Current.StoreKey;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>One value change: JSON, a fresh IV, AES-128-CBC, Base64 and the stored setting.</summary>
    [Benchmark(Baseline = true)]
    public void SetIntWith100Keys() => DataSave.SetInt("Key50", ++_value);

    /// <summary>The store's own part of a change, without the stored setting.</summary>
    [Benchmark]
    public string SerializeAndEncrypt100Keys() => DataSave.Encrypt(JsonSerializer.Serialize(_pairs), _storeKey);
}
