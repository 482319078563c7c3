using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The C library's heap, where the software rasteriser keeps its pictures (every texture, the window's
/// own buffers) and its per-frame work. Once a scene's blocks are freed, the heap keeps the pages they
/// held in its middle, where the next scene's blocks do not all fit: a long play grew with every scene
/// load. After a scene load the heap's free pages are given back. Elsewhere than on glibc this does nothing.
/// </summary>
public static unsafe class NativeHeap
{
    private static delegate* unmanaged[Cdecl]<nuint, int> _trim;
    private static bool _asked;

    /// <summary>Gives the heap's free pages back to the system: after a scene load, once the scene before is collected.</summary>
    public static void GiveBackFree()
    {
        if (!_asked)
        {
            _asked = true;
            // The library stays loaded for the process.
            if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
                _trim = (delegate* unmanaged[Cdecl]<nuint, int>)trim;
        }
        if (_trim != null) _trim(0);
    }
}
