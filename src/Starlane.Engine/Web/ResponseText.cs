using System.Text;

namespace Starlane.Engine.Web;

/// <summary>Turns a response body into text; an unknown charset falls back to UTF-8 rather than failing.</summary>
internal static class ResponseText
{
    public static string Decode(byte[] body, string? charset)
    {
        var encoding = Find(charset);
        var preamble = encoding.Preamble;
        var skip = body.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return encoding.GetString(body, skip, body.Length - skip);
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
