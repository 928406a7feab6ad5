/*
 * Binds the Linux C library so that a device file can be opened, controlled, mapped into memory
 * and polled. Failures come back as return values, not exceptions, and the reason is then read
 * through LastError. V4l2 sends its records through Ioctl, which hides interruptions by signals.
 */
using System.Runtime.InteropServices;

namespace Wendra.Desktop.Platform.Cameras;

/// <summary>The C library's calls for a device file.</summary>
internal static class Libc
{
    public const int EINTR = 4;
    public const int EIO = 5;
    public const int EAGAIN = 11;
    public const int EBUSY = 16;
    public const int ENODEV = 19;

    public const int ReadWrite = 2;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    public const int ProtectRead = 1;
    public const int ProtectWrite = 2;
    public const int MapShared = 1;
    /// <summary>
    /// mmap reports failure as -1, not as a null address, so compare with this.
    /// </summary>
    public static readonly nint MapFailed = -1;

    public const short PollIn = 1;
    /// <summary>
    /// poll reports this and the two below even when they were not asked for.
    /// </summary>
    public const short PollError = 8;
    public const short PollHangUp = 16;
    public const short PollInvalid = 32;

    private const string Library = "libc.so.6";

    /// <summary>
    /// Holds errno as saved after the latest call marked SetLastError; read it before making
    /// another.
    /// </summary>
    public static int LastError => Marshal.GetLastPInvokeError();

    /// <summary>A call interrupted by a signal is made again.</summary>
    public static int Ioctl(int fd, uint request, byte[] argument)
    {
        int result;
        do
            result = ioctl(fd, request, argument);
        while (result < 0 && LastError == EINTR);
        return result;
    }

    public static string ErrorText(int error) => Marshal.GetPInvokeErrorMessage(error);

    [DllImport(Library, SetLastError = true, EntryPoint = "open")]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Library, SetLastError = true, EntryPoint = "close")]
    public static extern int Close(int fd);

    [DllImport(Library, SetLastError = true, EntryPoint = "mmap")]
    public static extern nint Map(nint address, nuint length, int protection, int flags, int fd, long offset);

    [DllImport(Library, SetLastError = true, EntryPoint = "munmap")]
    public static extern int Unmap(nint address, nuint length);

    /// <summary>Waits for one descriptor; the answer's events are written into the record.</summary>
    [DllImport(Library, SetLastError = true, EntryPoint = "poll")]
    public static extern int Poll(byte[] record, nuint count, int milliseconds);

    /// <summary>
    /// The request is an unsigned long in C: 0x80685600 must widen with zeros, not with its sign.
    /// The array is pinned, so the kernel's answer lands in it.
    /// </summary>
    [DllImport(Library, SetLastError = true)]
    private static extern int ioctl(int fd, nuint request, byte[] argument);
}
