/*
 * Measures the cost of BigNumber arithmetic, of its display forms and of saving a player record.
 * Run goes through the arithmetic pairs twice and prints only the second pass; Report times a
 * BigNumber loop and then a double loop that takes matching steps, so that the difference shows
 * the cost of the type. ReportDisplay then measures formatting through Measure, and two save
 * reports follow, one writing to disk within the call and one leaving the disk to a background
 * writer. Each save report works in a temporary folder of its own, which it deletes at the end.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>
/// Player-state figures: nanoseconds per big-number add, multiply and compare beside the same loop on double,
/// the managed allocation of the display forms, and the time of one full save of a realistic record.
/// </summary>
public sealed class DataBenchmark : IBenchmark
{
    private const int Rounds = 20_000_000;

    public string Name => "data";

    public string Description => "big-number arithmetic vs double, display allocation, full save time";

    public int Run(string[] args)
    {
        // The results of all loops flow into sink, and the return value depends on it, so the
        // compiler cannot drop a loop as unused work.
        double sink = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            bool print = pass == 1; // the first pass warms the code up
            sink += Report(print, "add", BigAdd, DoubleAdd);
            sink += Report(print, "multiply", BigTimesTypical, DoubleTimesTypical);
            sink += Report(print, "multiply, rescaling twice per call", BigTimes, DoubleTimes);
            sink += Report(print, "multiply, rescaling twice per call, against double taking the same rescaling steps", BigTimes,
                DoubleTimesWithRescalingSteps);
            sink += Report(print, "compare", BigCompare, DoubleCompare);
        }

        ReportDisplay();
        ReportSave();
        ReportSaveOnTheFrame();
        return double.IsNaN(sink) ? 1 : 0;
    }

    /// <summary>
    /// Both functions get the same number of rounds, and loop overhead is part of both figures. The
    /// bytes are the total for the whole BigNumber loop, not per operation. The sum of both results
    /// is returned only for the caller's sink.
    /// </summary>
    private static double Report(bool print, string label, Func<int, double> big, Func<int, double> plain)
    {
        var watch = Stopwatch.StartNew();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double a = big(Rounds);
        double bigNs = watch.Elapsed.TotalNanoseconds / Rounds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        watch.Restart();
        double b = plain(Rounds);
        double plainNs = watch.Elapsed.TotalNanoseconds / Rounds;
        if (print)
        {
            Console.WriteLine($"BigNumber {label}: {bigNs,6:F2} ns per operation ({bytes} bytes allocated in {Rounds:N0});  double: {plainNs,5:F2} ns");
        }

        return a + b;
    }

    /// <summary>
    /// Small and large addends alternate, so the loop meets an operand in unit 0 and one in unit 3
    /// by turns. A unit stands for a factor of 1000, as DoubleAdd shows by writing 4567 in unit 3
    /// as 4567e9. NoInlining keeps each loop a method of its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double BigAdd(int rounds)
    {
        var total = new BigNumber(60000, 0);
        var small = new BigNumber(123.5, 0);
        var large = new BigNumber(4567, 3);
        for (int i = 0; i < rounds; i++)
        {
            total.Add((i & 1) == 0 ? small : large);
        }

        return total.m_number;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double DoubleAdd(int rounds)
    {
        double total = 60000;
        for (int i = 0; i < rounds; i++)
        {
            total += (i & 1) == 0 ? 123.5 : 4567e9;
        }

        return total;
    }

    /// <summary>
    /// Multiplying by 1.07 and then by its inverse keeps the number swinging between about 5000 and
    /// 5350. It stays within 1000 to 1,000,000, the range in which the rescaling steps of
    /// DoubleTimesWithRescalingSteps have nothing to do.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double BigTimesTypical(int rounds)
    {
        var price = new BigNumber(5000, 4);
        for (int i = 0; i < rounds; i++)
        {
            price.Times((i & 1) == 0 ? 1.07 : 1 / 1.07);
        }

        return price.m_number;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double DoubleTimesTypical(int rounds)
    {
        double price = 5000e12;
        for (int i = 0; i < rounds; i++)
        {
            price *= (i & 1) == 0 ? 1.07 : 1 / 1.07;
        }

        return price;
    }

    /// <summary>
    /// The factor 1500 in unit 1 is 1,500,000, and the next round multiplies by its inverse. The
    /// value thus returns to about where it began every two rounds, and however many rounds are run
    /// it does not drift out of range.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double BigTimes(int rounds)
    {
        var value = new BigNumber(5000, 4);
        var up = new BigNumber(1500, 1);
        for (int i = 0; i < rounds; i++)
        {
            if ((i & 1) == 0)
            {
                value.Times(up);
            }
            else
            {
                value.Times(1.0 / 1_500_000);
            }
        }

        return value.m_number;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double DoubleTimes(int rounds)
    {
        double value = 5000e12;
        for (int i = 0; i < rounds; i++)
        {
            value *= (i & 1) == 0 ? 1_500_000 : 1.0 / 1_500_000;
        }

        return value;
    }

    /// <summary>
    /// The rescaling rule's own cost: the same steps as <see cref="BigTimes"/> (one exact division by 1000 after
    /// the large factor, two multiplies by 1000 after the small one) on a double and an int kept in registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double DoubleTimesWithRescalingSteps(int rounds)
    {
        // One pair of rounds: 5000 in unit 4 becomes 7,500,000 in unit 5 and is divided once to
        // 7500 in unit 6. The small factor then gives 0.005, and two multiplications by 1000 bring
        // back 5000 in unit 4.
        double value = 5000;
        int units = 4;
        for (int i = 0; i < rounds; i++)
        {
            if ((i & 1) == 0)
            {
                value *= 1500;
                units += 1;
                while (value > 1_000_000)
                {
                    value /= 1000;
                    units++;
                }
            }
            else
            {
                value *= 1.0 / 1_500_000;
                // The units > 0 test ends the loop at the lowest unit, where a value below 1000 is
                // left as it is.
                while (value < 1000 && units > 0)
                {
                    value *= 1000;
                    units--;
                }
            }
        }

        // Adding units makes the result depend on both variables, so neither can be optimised
        // away.
        return value + units;
    }

    /// <summary>
    /// The price is the larger in both cases, but for different reasons: 2500 against 2400 is
    /// settled within one unit, while 999,999 in unit 2 has the larger number and yet the smaller
    /// value, about 1000e9 against 2500e9.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double BigCompare(int rounds)
    {
        var price = new BigNumber(2500, 3);
        var sameUnit = new BigNumber(2400, 3);
        var otherUnit = new BigNumber(999_999, 2);
        int count = 0;
        for (int i = 0; i < rounds; i++)
        {
            if (price.IsBiggerThan((i & 1) == 0 ? sameUnit : otherUnit))
            {
                count++;
            }
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double DoubleCompare(int rounds)
    {
        double price = 2500e9;
        int count = 0;
        for (int i = 0; i < rounds; i++)
        {
            if (price >= ((i & 1) == 0 ? 2400e9 : 999_999e6))
            {
                count++;
            }
        }

        return count;
    }

    private static void ReportDisplay()
    {
        // Run has loaded no configuration at this point, so the unit names are supplied by hand.
        BigNumberUnitNames.Set(["K", "M", "B", "T", "aa", "bb"]);
        var gold = new BigNumber(123_456.789, 4);
        var builder = new StringBuilder(64);
        Span<char> buffer = stackalloc char[64];
        const int rounds = 100_000;

        // Clear keeps the builder's capacity, so rounds after the warm-up can write into memory it
        // already has.
        Measure("display into a reused StringBuilder (AppendTo)", rounds, () => gold.AppendTo(builder.Clear()));
        Measure("short display into a reused StringBuilder", rounds, () => gold.Append3LengthTo(builder.Clear()));
        int written = 0;
        var watch = Stopwatch.StartNew();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        // This loop is written out instead of going through Measure because a lambda cannot
        // capture a Span local. The last round's written count marks the part of the buffer that
        // is printed.
        for (int i = 0; i < rounds; i++)
        {
            gold.TryFormat(buffer, out written);
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"display into a char span (TryFormat): {watch.Elapsed.TotalNanoseconds / rounds:F0} ns, {(double)bytes / rounds:F1} bytes per call \"{buffer[..written]}\"");
        Measure("display as a new string (ToString)", rounds, () => gold.ToString());
    }

    private static void Measure(string label, int rounds, Action step)
    {
        // A thousand untimed steps come first, so that first-call costs such as JIT compilation
        // and buffer growth stay out of the averages.
        for (int i = 0; i < 1000; i++)
        {
            step();
        }

        var watch = Stopwatch.StartNew();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rounds; i++)
        {
            step();
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{label}: {watch.Elapsed.TotalNanoseconds / rounds:F0} ns, {(double)bytes / rounds:F1} bytes per call");
    }

    internal static void ReportSave()
    {
        string folder = Path.Combine(Path.GetTempPath(), "aerodrome-bench-" + Guid.NewGuid().ToString("N"));
        using var quiet = GameLog.Redirect(new QuietSink());
        try
        {
            ConfigModule.Instance().Load();
            var module = new DataModule(new DataModuleOptions { DataFolder = folder, Environment = _ => null });
            module.Load(); // a new game: a generated ranking of 200 rivals
            GameData data = module.Game_data();
            for (int i = 0; i < 12; i++)
            {
                // Twelve planes with levels 1 to 12 in slots 0 to 11, their states alternating
                // between 0 and 1: i = 3 gives level 4, slot 3, state 1 and a fly time of 0.9.
                data.AllPlaneList.Add(new SavePlane { m_level = 1 + i, m_airportId = i, m_state = i % 2, m_flytime = 0.3f * i });
            }

            // An untimed save first, so that the 50 timed ones do not include first-use costs.
            module.Save();
            var times = new List<double>();
            for (int i = 0; i < 50; i++)
            {
                var watch = Stopwatch.StartNew();
                module.Save();
                times.Add(watch.Elapsed.TotalMilliseconds);
            }

            times.Sort();
            long size = new FileInfo(Path.Combine(folder, GameDataFile.PrimaryName)).Length;
            Console.WriteLine($"full save ({size / 1024.0:F1} KiB, both files, flushed to disk): median {times[25]:F2} ms, best {times[0]:F2} ms");
        }
        catch (ConfigException e)
        {
            Console.WriteLine("full save: skipped, the configuration document does not load (" + e.Message + ")");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What a save costs the frame in the game, where the disk is written by a background task.</summary>
    internal static void ReportSaveOnTheFrame()
    {
        string folder = Path.Combine(Path.GetTempPath(), "aerodrome-bench-" + Guid.NewGuid().ToString("N"));
        using var quiet = GameLog.Redirect(new QuietSink());
        try
        {
            ConfigModule.Instance().Load();
            var module = new DataModule(new DataModuleOptions { DataFolder = folder, Environment = _ => null, BackgroundWrites = true });
            module.Load();
            GameData data = module.Game_data();
            for (int i = 0; i < 12; i++)
            {
                data.AllPlaneList.Add(new SavePlane { m_level = 1 + i, m_airportId = i, m_state = i % 2, m_flytime = 0.3f * i });
            }

            // The first save and its flush are not timed and leave no write pending when the
            // measuring starts.
            module.Save();
            module.FlushSaves();
            var times = new List<double>();
            long bytes = 0;
            for (int i = 0; i < 50; i++)
            {
                // The counter covers the calling thread alone, so memory allocated by a writer on
                // another thread is not in the figure.
                long before = GC.GetAllocatedBytesForCurrentThread();
                var watch = Stopwatch.StartNew();
                module.Save();
                times.Add(watch.Elapsed.TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                // The flush comes after both readings, so the wait for the disk is kept out of the
                // time and the allocation.
                module.FlushSaves(); // one write at a time, as saves come in play
            }

            times.Sort();
            Console.WriteLine($"save on the frame (document made, disk left to the background writer): median {times[25]:F3} ms, best {times[0]:F3} ms, {bytes / 50 / 1024.0:F1} KiB allocated");
        }
        catch (ConfigException e)
        {
            Console.WriteLine("save on the frame: skipped, the configuration document does not load (" + e.Message + ")");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Drops information lines so that they do not mix with the printed figures, but still shows
    /// errors on standard error.
    /// </summary>
    private sealed class QuietSink : ILogSink
    {
        public void Info(string line)
        {
        }

        public void Error(string line) => Console.Error.WriteLine(line);
    }
}
