/*
 * Gathers every problem found in a record instead of stopping at the first, so one error can
 * report them all. A record's Check method calls the typed checks, which add a sentence through
 * Fail when a value is unfit and otherwise do nothing. ConfigRecordFile.Read then looks at
 * Problems and throws if there are any.
 */
using System.Globalization;
using System.Numerics;

namespace Starlane.Game;

/// <summary>
/// Collects the values of a configuration record that the game cannot run with, each named by
/// its field path (for example "playerData[2].speedDistanceOffset").
/// </summary>
public sealed class RecordCheck
{
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>
    /// The problem text follows the field name directly and should end with a full stop, because
    /// the reader joins the entries with single spaces.
    /// </summary>
    public void Fail(string field, string problem) => _problems.Add($"{field} {problem}");

    public void Finite(string field, float value)
    {
        if (!float.IsFinite(value))
        {
            Fail(field, $"is {Format(value)}; it must be a finite number.");
        }
    }

    public void Finite(string field, Vector3 value)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            Fail(field, $"is ({Format(value.X)}, {Format(value.Y)}, {Format(value.Z)}); it must be three finite numbers.");
        }
    }

    public void Finite(string field, Quaternion value)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z) || !float.IsFinite(value.W))
        {
            // The file holds angles rather than quaternion components, so the message leaves the
            // component values out.
            Fail(field, "is not a rotation of three finite angles.");
        }
    }

    public void NotNegative(string field, float value)
    {
        // NaN compares false with everything, so the test for a negative value alone would let it
        // through.
        if (!float.IsFinite(value) || value < 0f)
        {
            Fail(field, $"is {Format(value)}; it must be a finite number of 0 or more.");
        }
    }

    public void NotNegative(string field, int value)
    {
        if (value < 0)
        {
            Fail(field, $"is {Format(value)}; it must be 0 or more.");
        }
    }

    public void Positive(string field, float value)
    {
        if (!float.IsFinite(value) || value <= 0f)
        {
            Fail(field, $"is {Format(value)}; it must be a finite number above 0.");
        }
    }

    public void InRange(string field, int value, int min, int max)
    {
        // Both bounds are allowed values: with 1 to 3, 3 passes and 4 fails.
        if (value < min || value > max)
        {
            Fail(field, $"is {Format(value)}; it must be from {Format(min)} to {Format(max)}.");
        }
    }

    public void Defined<TEnum>(string field, TEnum value) where TEnum : struct, Enum
    {
        // JSON integers can be read into an enumeration without matching a member. A combination
        // of flags with no name of its own also fails.
        if (!Enum.IsDefined(value))
        {
            Fail(field, $"is {Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)}, which is no {typeof(TEnum).Name}.");
        }
    }

    /// <summary>False, with a problem, when the value is missing (null in the file).</summary>
    public bool Present(string field, object? value)
    {
        // The result lets a caller skip checks that would dereference the missing value.
        if (value is null)
        {
            Fail(field, "is missing.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The invariant culture keeps 0.5 from appearing as 0,5 on some systems, matching how the
    /// number is written in JSON.
    /// </summary>
    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
