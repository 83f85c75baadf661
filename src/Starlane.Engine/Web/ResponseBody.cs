namespace Starlane.Engine.Web;

/// <summary>
/// Reads an answer's body into memory up to a bound, growing its buffer as the bytes arrive, so
/// an endless or oversized body costs at most the bound, never the whole body.
/// </summary>
internal static class ResponseBody
{
    private const int FirstBufferBytes = 16 * 1024;

    /// <summary>The body's bytes, or null when it is longer than <paramref name="limit"/>.</summary>
    public static async Task<ArraySegment<byte>?> ReadAsync(HttpContent content, int limit, CancellationToken cancellation)
    {
        var declared = content.Headers.ContentLength;
        if (declared > limit)
        {
            return null;
        }
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        // One byte past the bound tells a body of exactly the bound from a longer one.
        var ceiling = limit + 1L;
        var buffer = new byte[Math.Min(declared ?? FirstBufferBytes, limit) + 1];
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
