using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The few C library calls .NET does not expose and a lock or a private folder needs outside Windows: opening a
/// name without following a link, locking a handle, and the owner, link count and identity of a path or a handle.
/// The layouts of the status records are fixed per system, so each is read from its known offsets.
/// </summary>
internal static class UnixFile
{
    public const int ENOENT = 2;
    public const int EACCES = 13;
    public const int EEXIST = 17;
    public const int EPERM = 1;
    public const int EROFS = 30;

    public static int ELOOP => OperatingSystem.IsMacOS() ? 62 : 40;

    public static int EWOULDBLOCK => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>What a status call tells of a file.</summary>
    public readonly record struct Status(ulong Device, ulong Inode, uint Mode, uint Owner, ulong Links)
    {
        private const uint TypeMask = 0xF000;

        public bool IsRegular => (Mode & TypeMask) == 0x8000;

        public bool IsLink => (Mode & TypeMask) == 0xA000;

        /// <summary>True when both name the same file.</summary>
        public bool SameFile(Status other) => Device == other.Device && Inode == other.Inode;
    }

    public static uint EffectiveUserId => Native.geteuid();

    /// <summary>The status of the path itself (a link is described, not followed); null with the error number.</summary>
    public static Status? LStat(string path, out int errno) => StatOf(path, -1, out errno);

    /// <summary>The status of an open handle; null with the error number.</summary>
    public static Status? FStat(SafeFileHandle handle, out int errno)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return StatOf(null, (int)handle.DangerousGetHandle(), out errno);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>Flags of <see cref="Open"/>: what the system names O_RDONLY, O_RDWR and the rest.</summary>
    [Flags]
    public enum OpenFlags
    {
        ReadOnly = 0,
        ReadWrite = 1,
        Create = 2,
        Exclusive = 4,
    }

    /// <summary>
    /// Opens <paramref name="path"/> never following a link at its last name and never waiting (a FIFO opens at
    /// once, to be refused by its status); the handle is not passed to child processes. Null with the error number.
    /// </summary>
    public static SafeFileHandle? Open(string path, OpenFlags flags, out int errno)
    {
        var mac = OperatingSystem.IsMacOS();
        var bits = (flags & OpenFlags.ReadWrite) != 0 ? 2 : 0;
        if ((flags & OpenFlags.Create) != 0) bits |= mac ? 0x200 : 0x40;
        if ((flags & OpenFlags.Exclusive) != 0) bits |= mac ? 0x800 : 0x80;
        bits |= mac ? 0x4 : 0x800; // O_NONBLOCK
        bits |= mac ? 0x1000000 : 0x80000; // O_CLOEXEC
        bits |= mac ? 0x100 : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000; // O_NOFOLLOW
        // The mode of a new file is set by fchmod afterwards: open's mode is a variadic argument, which not every
        // processor passes the way a plain call does.
        var fd = Native.open(path, bits, 0);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Sets the permission bits of an open file; false when the system refuses.</summary>
    public static bool SetMode(SafeFileHandle handle, uint mode) => WithFd(handle, fd => Native.fchmod(fd, mode)) == 0;

    /// <summary>Takes the exclusive advisory lock without waiting; 0, or the error number (EWOULDBLOCK when held).</summary>
    public static int TryLockExclusive(SafeFileHandle handle)
    {
        const int LockExclusive = 2, NoWait = 4;
        return WithFd(handle, fd => Native.flock(fd, LockExclusive | NoWait)) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    private static int WithFd(SafeFileHandle handle, Func<int, int> call)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return call((int)handle.DangerousGetHandle());
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    private static Status? StatOf(string? path, int fd, out int errno)
    {
        var buffer = new byte[512];
        int rc;
        if (OperatingSystem.IsMacOS())
        {
            // 64-bit inode records; on Intel Macs only the suffixed entry points return them.
            var intel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
            rc = path is null ? (intel ? Native.fstat64mac(fd, buffer) : Native.fstat(fd, buffer))
                : intel ? Native.lstat64mac(path, buffer) : Native.lstat(path, buffer);
            errno = rc == 0 ? 0 : Marshal.GetLastPInvokeError();
            if (rc != 0) return null;
            return new Status(BitConverter.ToUInt32(buffer, 0), BitConverter.ToUInt64(buffer, 8), BitConverter.ToUInt16(buffer, 4),
                BitConverter.ToUInt32(buffer, 16), BitConverter.ToUInt16(buffer, 6));
        }
        try
        {
            // statx's record is the same on every Linux processor.
            const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000, BasicStats = 0x7FF;
            rc = path is null ? Native.statx(fd, "", AtEmptyPath, BasicStats, buffer) : Native.statx(AtFdCwd, path, AtSymlinkNoFollow, BasicStats, buffer);
            errno = rc == 0 ? 0 : Marshal.GetLastPInvokeError();
            if (rc != 0) return null;
            var device = ((ulong)BitConverter.ToUInt32(buffer, 136) << 32) | BitConverter.ToUInt32(buffer, 140);
            return new Status(device, BitConverter.ToUInt64(buffer, 32), BitConverter.ToUInt16(buffer, 28), BitConverter.ToUInt32(buffer, 20), BitConverter.ToUInt32(buffer, 16));
        }
        catch (EntryPointNotFoundException)
        {
            return OldLinuxStat(path, fd, buffer, out errno);
        }
    }

    /// <summary>C libraries without statx (glibc before 2.28): the processor's own struct stat.</summary>
    private static Status? OldLinuxStat(string? path, int fd, byte[] buffer, out int errno)
    {
        var x64 = RuntimeInformation.ProcessArchitecture == Architecture.X64;
        if (!x64 && RuntimeInformation.ProcessArchitecture != Architecture.Arm64) throw new PlatformNotSupportedException("file status on this processor needs statx");
        int rc;
        try
        {
            rc = path is null ? Native.fstat(fd, buffer) : Native.lstat(path, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            // Before glibc 2.33 only the versioned entry points are exported.
            var version = x64 ? 1 : 0;
            rc = path is null ? Native.__fxstat(version, fd, buffer) : Native.__lxstat(version, path, buffer);
        }
        errno = rc == 0 ? 0 : Marshal.GetLastPInvokeError();
        if (rc != 0) return null;
        return x64
            ? new Status(BitConverter.ToUInt64(buffer, 0), BitConverter.ToUInt64(buffer, 8), BitConverter.ToUInt32(buffer, 24), BitConverter.ToUInt32(buffer, 28), BitConverter.ToUInt64(buffer, 16))
            : new Status(BitConverter.ToUInt64(buffer, 0), BitConverter.ToUInt64(buffer, 8), BitConverter.ToUInt32(buffer, 16), BitConverter.ToUInt32(buffer, 24), BitConverter.ToUInt32(buffer, 20));
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        public static extern int flock(int fd, int operation);

        [DllImport("libc", SetLastError = true)]
        public static extern int fchmod(int fd, uint mode);

        [DllImport("libc")]
        public static extern uint geteuid();

        [DllImport("libc", SetLastError = true)]
        public static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        public static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        public static extern int fstat(int fd, byte[] buffer);

        [DllImport("libc", SetLastError = true, EntryPoint = "lstat$INODE64")]
        public static extern int lstat64mac([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

        [DllImport("libc", SetLastError = true, EntryPoint = "fstat$INODE64")]
        public static extern int fstat64mac(int fd, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        public static extern int __lxstat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        public static extern int __fxstat(int version, int fd, byte[] buffer);
    }
}
