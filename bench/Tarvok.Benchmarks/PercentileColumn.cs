/*
 * Adds one percentile of a benchmark's iteration times to the summary table; both GetValue
 * overloads end in the one taking a style, which reads the case's statistics and formats them as
 * text.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tarvok.Benchmarks;

/// <summary>A percentile of the iteration times, for the frame budget's tail (BenchmarkDotNet's own columns stop at P95 short of P100).</summary>
internal sealed class PercentileColumn(int percent) : IColumn
{
    /// <summary>
    /// Built from the percentile, so columns for different percentiles keep distinct ids and can
    /// stand in one table.
    /// </summary>
    public string Id => "P" + percent;

    public string ColumnName => "P" + percent;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => 10;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Time;

    public string Legend => $"{percent}th percentile of the iteration times";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // Null when the case has no report or its report holds no results, so the cell reads NA
        // instead of throwing.
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        if (statistics is null)
        {
            return "NA";
        }

        double nanoseconds = statistics.Percentiles.Percentile(percent);
        // Statistics are in nanoseconds: 16,700,000 becomes "16.700 ms". The unit is fixed and the
        // style ignored.
        return (nanoseconds / 1e6).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " ms";
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
