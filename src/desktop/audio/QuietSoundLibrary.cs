using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roadworks.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library from printing its configuration errors on the terminal, as it does on a machine with
/// no sound card; the output reports a missing device itself, in the log.
/// </summary>
static unsafe class QuietSoundLibrary
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler also takes variable arguments after the format; a handler that reads none of them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
