using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Hosting;

namespace Starlane.Benchmarks.Korvel;

/// <summary>
/// What one change of the encrypted store costs, with 100 keys stored: the set alone (JSON, a
/// fresh IV, the cipher and the stored setting, all in memory), the set with the frame that
/// hands the settings file to the background writer, the same waiting until the file is on
/// disk, and the JSON and cipher step alone.
/// </summary>
[MemoryDiagnoser]
public class EncryptedStoreBenchmarks : IDisposable
{
    private const int Keys = 100;

    private HeadlessHost _host = null!;
    private Dictionary<string, string?> _pairs = null!;
    private string _storeKey = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        // The host's own temporary folder: the settings file is written to a real disk.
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
        _host.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>One value change, held in memory until the frame ends.</summary>
    [Benchmark(Baseline = true)]
    public void SetIntWith100Keys() => DataSave.SetInt("Key50", ++_value);

    /// <summary>One value change and its frame, which hands the settings file to the background writer.</summary>
    [Benchmark]
    public void SetIntWith100KeysAndItsFrame()
    {
        DataSave.SetInt("Key50", ++_value);
        _host.Step();
    }

    /// <summary>One value change, its frame and the wait until the settings file is written (atomic replace, flushed to disk).</summary>
    [Benchmark]
    public void SetIntWith100KeysAndTheFrameThatWritesTheFile()
    {
        DataSave.SetInt("Key50", ++_value);
        _host.Step();
        _host.Runtime.Settings.Save();
    }

    /// <summary>The store's own part of a change, without the stored setting.</summary>
    [Benchmark]
    public string SerializeAndEncrypt100Keys() => DataSave.Encrypt(JsonSerializer.Serialize(_pairs), _storeKey);
}
