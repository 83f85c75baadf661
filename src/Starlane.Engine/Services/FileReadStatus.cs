namespace Starlane.Engine.Services;

/// <summary>How a bounded read of a file ended.</summary>
public enum FileReadStatus
{
    /// <summary>Nothing at the path (a dangling link included).</summary>
    Missing,

    /// <summary>The whole file, within the bound.</summary>
    Read,

    /// <summary>A regular file larger than the bound; only the bound and one byte were read.</summary>
    TooLarge,

    /// <summary>A folder, device, FIFO or socket, or a link to one; never opened.</summary>
    NotRegularFile,

    /// <summary>A regular file that could not be opened or read.</summary>
    Unreadable,
}
