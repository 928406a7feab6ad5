using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Wendra.Desktop.Sound;

/// <summary>
/// Keeps what the Linux sound library says on this thread while it lives, which it would otherwise print to the
/// error stream, and hands it over. It complains at length on a machine without a sound card, where the game simply
/// plays silently. The error stream itself is left alone, as the window, the server and their libraries write there
/// from threads of their own meanwhile. Where there is no such library it keeps nothing.
/// </summary>
internal sealed class AlsaMessages : IDisposable
{
    private const string Library = "libasound.so.2";
    private const int LongestMessage = 1024;

    private readonly List<string> _said = [];
    private readonly nint _library;
    private readonly SetLocal? _setLocal;
    private readonly Listener? _listener;
    private readonly nint _before;
    private readonly StrError? _strError;

    /// <summary>Starts to listen on the calling thread, which must be the one that disposes of it.</summary>
    public AlsaMessages()
    {
        if (!NativeLibrary.TryLoad(Library, out _library))
            return;
        // Only this thread's messages come here: those of other threads are printed as ever.
        if (!NativeLibrary.TryGetExport(_library, "snd_lib_error_set_local", out var setLocal)
            || !NativeLibrary.TryGetExport(_library, "snd_strerror", out var strError))
        {
            NativeLibrary.Free(_library);
            _library = 0;
            return;
        }

        _setLocal = Marshal.GetDelegateForFunctionPointer<SetLocal>(setLocal);
        _strError = Marshal.GetDelegateForFunctionPointer<StrError>(strError);
        _listener = Keep;
        _before = _setLocal(Marshal.GetFunctionPointerForDelegate(_listener));
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SetLocal(nint handler);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint StrError(int error);

    /// <summary>The library's message, with the list of its arguments that the library passes on.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Listener(nint file, int line, nint function, int error, nint format, nint arguments);

    /// <summary>The first thing it said, as it would have printed it; empty if it said nothing.</summary>
    public string First => _said.Count > 0 ? _said[0] : "";

    public void Dispose()
    {
        if (_setLocal is null)
            return;
        _ = _setLocal(_before);
        GC.KeepAlive(_listener);
        NativeLibrary.Free(_library);
    }

    /// <summary>Words the message as the library itself prints it.</summary>
    private void Keep(nint file, int line, nint function, int error, nint format, nint arguments)
    {
        var text = new byte[LongestMessage];
        var length = Math.Clamp(vsnprintf(text, (nuint)text.Length, format, arguments), 0, text.Length - 1);
        var where = string.Create(
            CultureInfo.InvariantCulture,
            $"{Marshal.PtrToStringUTF8(file)}:{line}:({Marshal.PtrToStringUTF8(function)})");
        var why = error == 0 ? "" : $": {Marshal.PtrToStringUTF8(_strError!(error))}";
        _said.Add($"ALSA lib {where} {Encoding.UTF8.GetString(text, 0, length)}{why}");
    }

    [DllImport("libc.so.6")]
    private static extern int vsnprintf(byte[] buffer, nuint size, nint format, nint arguments);
}
