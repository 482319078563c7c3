using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Clears of the target's buffers that take the stencil along with depth. The window's depth shares each
/// pixel's word with an 8-bit stencil: a clear of depth alone has the software rasteriser keep the stencil
/// bits of every pixel one by one, which cost a tenth of a 3D frame, while a clear of both is a plain fill.
/// Nothing here draws with the stencil, so clearing it too shows nowhere.
/// </summary>
internal static class BufferClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static bool _unavailable;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void GlClear(uint mask);

    /// <summary>Colour, depth and stencil, inside the scissor when one is set.</summary>
    public static void All(Raylib_cs.Color colour)
    {
        Rlgl.DrawRenderBatchActive();
        if (!_unavailable)
        {
            Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
            if (TryClear(ColorBit | DepthBit | StencilBit)) return;
        }
        Raylib.ClearBackground(colour);
    }

    /// <summary>Depth and stencil only; false when the GL entry point can't be reached here.</summary>
    public static bool Depth()
    {
        Rlgl.DrawRenderBatchActive();
        return !_unavailable && TryClear(DepthBit | StencilBit);
    }

    private static bool TryClear(uint mask)
    {
        try
        {
            GlClear(mask);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }
}
