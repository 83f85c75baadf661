namespace Starlane.Engine.Web;

/// <summary>
/// Reads an answer's body into memory up to a bound, growing its buffer as the bytes arrive, so
/// an endless or oversized body costs at most the bound, never the whole body.
/// </summary>
internal static class ResponseBody
{
    private const int FirstBufferBytes = 16 * 1024;

    /// <summary>The body's bytes, or null when it is longer than <paramref name="limit"/>.</summary>
    /// <remarks>
    /// Content-Length is not taken on trust: an answer to HEAD, or a 304, gives the length of a
    /// body it does not carry.
    /// </remarks>
    public static async Task<ArraySegment<byte>?> ReadAsync(HttpContent content, int limit, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        // One byte past the bound tells a body of exactly the bound from a longer one.
        var ceiling = limit + 1L;
        var buffer = new byte[Math.Min(FirstBufferBytes, ceiling)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length >= ceiling)
                {
                    return null;
                }
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, ceiling));
            }
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancellation).ConfigureAwait(false);
            if (read == 0)
            {
                return new ArraySegment<byte>(buffer, 0, length);
            }
            length += read;
        }
    }
}
