using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Clears of the target's buffers that take the stencil along with depth. The window's depth shares each
/// pixel's word with an 8-bit stencil: a clear of depth alone has the software rasteriser keep the stencil
/// bits of every pixel one by one, which cost a tenth of a 3D frame, while a clear of both is a plain fill.
/// The stencil is drawn with only while an <see cref="OcclusionMask"/> is active for the frame's later
/// layers; then the callers ask these clears to keep it, and they pay the slower clear of depth alone.
/// </summary>
internal static class BufferClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static bool _unavailable;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void GlClear(uint mask);

    [DllImport("libGL.so.1", EntryPoint = "glClearStencil")]
    private static extern void GlClearStencil(int value);

    /// <summary>Colour, depth and, unless <paramref name="keepStencil"/>, stencil, inside the scissor when one is set.</summary>
    public static void All(Raylib_cs.Color colour, bool keepStencil)
    {
        Rlgl.DrawRenderBatchActive();
        if (!_unavailable)
        {
            Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
            if (TryClear(ColorBit | DepthBit | Stencil(keepStencil))) return;
        }
        Raylib.ClearBackground(colour);
    }

    /// <summary>Colour alone, inside the scissor when one is set; false when the GL entry point can't be reached here.</summary>
    public static bool Colour(Raylib_cs.Color colour)
    {
        Rlgl.DrawRenderBatchActive();
        if (_unavailable) return false;
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        return TryClear(ColorBit);
    }

    /// <summary>Depth and, unless <paramref name="keepStencil"/>, stencil; false when the GL entry point can't be reached here.</summary>
    public static bool Depth(bool keepStencil)
    {
        Rlgl.DrawRenderBatchActive();
        return !_unavailable && TryClear(DepthBit | Stencil(keepStencil));
    }

    /// <summary>
    /// Sets the stencil to <paramref name="value"/> inside the scissor, and depth with it when
    /// <paramref name="withDepth"/>; false when the GL entry points can't be reached here.
    /// </summary>
    public static bool StencilTo(int value, bool withDepth)
    {
        Rlgl.DrawRenderBatchActive();
        if (_unavailable) return false;
        try
        {
            GlClearStencil(value);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
        return TryClear(StencilBit | (withDepth ? DepthBit : 0));
    }

    private static uint Stencil(bool keep) => keep ? 0 : StencilBit;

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
