using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// What sits at a path, asked without opening it: opening a FIFO blocks until a writer comes and a device such as
/// /dev/zero reads without end, so files the game reads are checked to be regular files first.
/// </summary>
public static class FileKind
{
    private const uint TypeMask = 0xF000;
    private const uint Regular = 0x8000;

    /// <summary>True when <paramref name="path"/> is a symbolic link (dangling or not).</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True when <paramref name="path"/> (following links) is a plain file: not a folder, FIFO, socket or device.</summary>
    public static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return (File.GetAttributes(path) & (FileAttributes.Directory | FileAttributes.Device)) == 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
        return UnixMode(path) is { } mode && (mode & TypeMask) == Regular;
    }

    private static uint? UnixMode(string path)
    {
        // st_mode's place in struct stat differs by system and processor; the buffer is larger than any of them.
        var buffer = new byte[512];
        int offset, width;
        if (OperatingSystem.IsMacOS()) (offset, width) = (4, 2);
        else if (RuntimeInformation.ProcessArchitecture == Architecture.X64) (offset, width) = (24, 4);
        else (offset, width) = (16, 4);
        int rc;
        try
        {
            rc = Native.stat(path, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            // C libraries before glibc 2.33 export only the versioned entry point.
            rc = Native.__xstat(RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0, path, buffer);
        }
        if (rc != 0) return null;
        return width == 2 ? BitConverter.ToUInt16(buffer, offset) : BitConverter.ToUInt32(buffer, offset);
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        public static extern int __xstat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
    }
}
