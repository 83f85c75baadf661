/*
 * Adds one percentile to the BenchmarkDotNet summary table, computed from a case's result
 * statistics; the percentile also goes into the id and the heading, so several instances can stand
 * side by side.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Starlane.Benchmarks;

/// <summary>A percentile of the measured iterations in microseconds; with one frame an iteration, a percentile of the frames.</summary>
internal sealed class FramePercentileColumn(int percentile) : IColumn
{
    public string Id => "FrameP" + percentile.ToString(CultureInfo.InvariantCulture);

    public string ColumnName => $"P{percentile.ToString(CultureInfo.InvariantCulture)} [us]";

    public string Legend => $"{percentile.ToString(CultureInfo.InvariantCulture)}th percentile of the iterations, in microseconds";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    /// <summary>
    /// Orders the columns by percentile, so P95 comes before P99.
    /// </summary>
    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    /// <summary>
    /// The statistics are in nanoseconds, hence the division: 16,700 ns is shown as "16.7". A case
    /// with no report or no result statistics shows "NA".
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        summary[benchmarkCase]?.ResultStatistics is { } statistics
            ? (statistics.Percentiles.Percentile(percentile) / 1_000.0).ToString("0.0", CultureInfo.InvariantCulture)
            : "NA";

    /// <summary>
    /// The style is ignored, so the unit stays the microseconds named in the heading.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}
