using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The ALSA library writes every failed probe of a sound card to standard error, a screenful on a machine
/// without one, before the sound system falls back to running silent (which it logs in one line). Its
/// error handler is replaced by one that says nothing, in the copy of the library the sound system opens.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)) return;
        // The library stays loaded for the process, as the sound system keeps it too.
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Ignore);
    }

    // The handler is variadic in C; the fixed arguments are all it is passed in registers that matter here.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
