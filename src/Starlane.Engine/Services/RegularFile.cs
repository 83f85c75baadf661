using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Starlane.Engine.Services;

/// <summary>
/// Tells what a path names and opens it only when it is a regular file. On Linux the kind comes
/// from the system, so a device, a FIFO or a socket is never opened; the open itself cannot wait
/// (should a FIFO be swapped in meanwhile) and the opened file is checked again. Elsewhere .NET
/// only tells folders from files.
/// </summary>
internal static partial class RegularFile
{
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint TypeField = 0x1;
    // O_RDONLY | O_NOCTTY | O_NONBLOCK | O_CLOEXEC
    private const int ReadWithoutWaiting = 0x100 | 0x800 | 0x80000;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int CharacterDeviceType = 0x2000;
    private const int NoSuchEntry = 2;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;

    /// <summary>What <paramref name="path"/> names through its links; a dangling link is missing.</summary>
    public static FileKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        if (Statx(CurrentFolder, path, 0, TypeField, out var status) == 0)
        {
            return KindOf(status.Mode);
        }
        var error = Marshal.GetLastPInvokeError();
        return error is NoSuchEntry or NotAFolder ? FileKind.Missing : throw Failure(path, error);
    }

    /// <summary>The regular file opened for reading, or null when the path names something else by now.</summary>
    public static SafeFileHandle? OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        var descriptor = Open(path, ReadWithoutWaiting, 0);
        if (descriptor < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Statx(descriptor, string.Empty, EmptyPath, TypeField, out var status) == 0 && KindOf(status.Mode) == FileKind.Regular)
        {
            return handle;
        }
        handle.Dispose();
        return null;
    }

    private static FileKind KindOf(ushort mode) => (mode & TypeMask) switch
    {
        RegularType => FileKind.Regular,
        DirectoryType => FileKind.Directory,
        CharacterDeviceType => FileKind.CharacterDevice,
        _ => FileKind.Other,
    };

    private static Exception Failure(string path, int error) => error switch
    {
        AccessDenied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        NoSuchEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'"),
    };

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint fields, out StatxBuffer status);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    // The leading fields of struct statx, which is laid out the same on every Linux architecture.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct StatxBuffer
    {
        public uint Fields;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint User;
        public uint Group;
        public ushort Mode;
    }
}
