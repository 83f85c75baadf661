using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Korvel.Networld;
using Perfolizer.Mathematics.OutlierDetection;
using Starlane.Engine.Hosting;

namespace Starlane.Benchmarks;

/// <summary>
/// One headless frame of the game in flight, its settings file on the real disk and its
/// encrypted store holding 100 keys: a frame with no change, a frame that changes a stored
/// setting, and that frame waiting for the disk as it did when the file was written at the end
/// of the frame. Each iteration is one frame, so the percentiles are per frame, and no outlier
/// is removed: the slow frames are what is measured.
/// </summary>
[Config(typeof(FramePercentiles))]
[MemoryDiagnoser]
[InvocationCount(1, unrollFactor: 1)]
[WarmupCount(500)]
[GcForce(false)]
[IterationCount(2_000)]
[Outliers(OutlierMode.DontRemove)]
public class StoredSettingsFrameBenchmarks : IDisposable
{
    private const float Dt = 1f / 60f;
    private const int StoreKeys = 100;
    private const string ChangedKey = "BenchChanges";

    private HeadlessHost _host = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _host = RunStart.InstalledGame();
        for (var i = 0; i < StoreKeys; i++)
        {
            DataSave.SetString("Key" + i.ToString(CultureInfo.InvariantCulture), (i * 7919).ToString(CultureInfo.InvariantCulture));
        }
        RunStart.OnTestMap(_host, Dt);
        _host.RunFor(20f, Dt);
        _host.Runtime.Settings.Save();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutAChange() => _host.Step(Dt);

    /// <summary>The frame hands the file's content to the background writer.</summary>
    [Benchmark]
    public void FrameThatChangesASetting()
    {
        _host.Runtime.Settings.SetInt(ChangedKey, ++_value);
        _host.Step(Dt);
    }

    /// <summary>The frame and the wait until the file holds the change: its cost when the frame wrote the file itself.</summary>
    [Benchmark]
    public void FrameThatChangesASettingAndWaitsForTheDisk()
    {
        _host.Runtime.Settings.SetInt(ChangedKey, ++_value);
        _host.Step(Dt);
        _host.Runtime.Settings.Save();
    }

    private sealed class FramePercentiles : ManualConfig
    {
        public FramePercentiles() => AddColumn(StatisticColumn.Median, new FramePercentileColumn(95), new FramePercentileColumn(99), StatisticColumn.Max);
    }
}
