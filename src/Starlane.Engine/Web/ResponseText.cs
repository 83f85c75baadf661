using System.Text;

namespace Starlane.Engine.Web;

/// <summary>Turns a response body into text; an unknown charset falls back to UTF-8 rather than failing.</summary>
internal static class ResponseText
{
    public static string Decode(ReadOnlySpan<byte> body, string? charset)
    {
        var encoding = Find(charset);
        var preamble = encoding.Preamble;
        return encoding.GetString(body.StartsWith(preamble) ? body[preamble.Length..] : body);
    }

    private static Encoding Find(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset))
        {
            return Encoding.UTF8;
        }
        try
        {
            return Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
