/*
 * Feeds the reader a mix of inputs, one part random bytes to four parts properly written saves
 * that were then damaged. Mutation generates functions from byte array to byte array, and
 * MutatedSaves runs one to six of them in turn over a written record. Damaged saves carry the
 * larger weight because random bytes are unlikely to get past the stream header. The test reads
 * each input, tallies the outcome, and writes and rereads whatever was accepted.
 */
using System.Collections.Concurrent;
using CsCheck;
using Xunit.Abstractions;

namespace Starlane.Game.Tests;

/// <summary>
/// Random and mutated save files through the reader: it must answer every one without an
/// exception, and whatever it accepts must survive another write and read unchanged.
/// CI runs a modest count; set STARLANE_FUZZ_ITERATIONS for a long run.
/// </summary>
public class SaveFileFuzzTests(ITestOutputHelper output)
{
    private const long DefaultIterations = 5_000;

    /// <summary>
    /// An unset, unparsable, zero or negative value falls back to the default count.
    /// </summary>
    private static long Iterations =>
        long.TryParse(Environment.GetEnvironmentVariable("STARLANE_FUZZ_ITERATIONS"), out var count) && count > 0
            ? count
            : DefaultIterations;

    private static readonly Gen<byte[]> RandomBytes = Gen.Byte.Array[0, 512];

    /// <summary>One edit of a byte array: flip, overwrite, insert, delete, truncate or plant an extreme int.</summary>
    private static Gen<Func<byte[], byte[]>> Mutation { get; } = Gen.OneOf(
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte, (at, value) => Edit((bytes, i) => bytes[i] ^= value, at)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte, (at, value) => Edit((bytes, i) => bytes[i] = value, at)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte.Array[1, 16], (at, extra) => (Func<byte[], byte[]>)(bytes =>
        {
            // The modulus is one more than the length so that inserting at the very end is
            // possible: with 10 bytes, 21 % 11 gives 10, which appends.
            var i = bytes.Length == 0 ? 0 : at % (bytes.Length + 1);
            return [.. bytes[..i], .. extra, .. bytes[i..]];
        })),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[1, 16], (at, count) => (Func<byte[], byte[]>)(bytes =>
        {
            if (bytes.Length == 0)
            {
                return bytes;
            }

            var i = at % bytes.Length;
            // The end is clamped to the length: deleting 5 bytes from index 8 of 10 removes just
            // the last two.
            return [.. bytes[..i], .. bytes[Math.Min(bytes.Length, i + count)..]];
        })),
        Gen.Int[0, int.MaxValue].Select(at => (Func<byte[], byte[]>)(bytes => bytes.Length == 0 ? bytes : bytes[..(at % bytes.Length)])),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.OneOf(int.MaxValue, int.MinValue, -1, 0x7FFF_FFF0, 65_536), (at, value) => (Func<byte[], byte[]>)(bytes =>
        {
            // Four bytes are needed to hold the int. With 10 bytes the modulus below is 7, so the
            // last possible offset is 6, covering bytes 6 to 9; with 3 bytes it would be zero and
            // throw.
            if (bytes.Length < 4)
            {
                return bytes;
            }

            var copy = bytes.ToArray();
            BitConverter.GetBytes(value).CopyTo(copy, at % (copy.Length - 3));
            return copy;
        })));

    /// <summary>
    /// Each edit works on the previous one's output, which may already be empty, so every mutation
    /// has to cope with an empty array.
    /// </summary>
    private static readonly Gen<byte[]> MutatedSaves =
        from data in PlayerDataReaderTests.GenPlayerData
        from mutations in Mutation.Array[1, 6]
        select mutations.Aggregate(PlayerDataWriter.ToBytes(data), (bytes, mutate) => mutate(bytes));

    [Fact]
    public void Reader_answers_every_random_or_mutated_file_without_throwing()
    {
        // Tallied so a long run shows how deep the inputs got, not only that nothing threw.
        var outcomes = new ConcurrentDictionary<string, long>();
        Gen.Frequency((1, RandomBytes), (4, MutatedSaves)).Sample(bytes =>
        {
            var accepted = PlayerDataReader.TryRead(bytes, out var data, out var error);
            // Keeps only the text before the first colon, so messages that differ in their details
            // share a tally. CsCheck runs samples on several threads, hence the concurrent
            // dictionary.
            outcomes.AddOrUpdate(accepted ? "accepted" : error.Split(':')[0], 1, (_, count) => count + 1);
            if (accepted)
            {
                Assert.True(PlayerDataReader.TryRead(PlayerDataWriter.ToBytes(data!), out var again, out error), error);
                PlayerDataReaderTests.AssertSameRecord(data!, again);
            }
            else
            {
                Assert.NotEmpty(error);
            }
        }, iter: Iterations);

        output.WriteLine($"{Iterations} inputs");
        foreach (var (outcome, count) in outcomes.OrderByDescending(pair => pair.Value).Take(12))
        {
            output.WriteLine($"{count,8}  {outcome}");
        }
    }

    /// <summary>
    /// Wraps an in-place edit as a mutation that changes a copy. The modulus maps any non-negative
    /// number to a valid index, and the empty check prevents a division by zero.
    /// </summary>
    private static Func<byte[], byte[]> Edit(Action<byte[], int> edit, int at) => bytes =>
    {
        if (bytes.Length == 0)
        {
            return bytes;
        }

        var copy = bytes.ToArray();
        edit(copy, at % copy.Length);
        return copy;
    };
}
