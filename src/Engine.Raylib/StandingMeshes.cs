using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Keeps what a perspective camera's standing meshes draw while a few of its others move (a car park's cars
/// standing while their drivers bob): the cameras up to that one, with only its standing opaque meshes, are
/// drawn once into a picture that keeps their depth as a texture; each frame one full-window draw puts that
/// picture and its depth back into the window, and the moving meshes and the cameras after are drawn over
/// it. On a software rasteriser every triangle sent is set up on the drawing thread, so a frame then costs
/// the moving meshes' triangles and one textured rectangle instead of every triangle; the kept picture is
/// only read, so the frame never waits for it to be shaded.
///
/// A mesh stands when it drew exactly as in the frame before, is opaque and comes before every see-through
/// mesh of the pass in its order: drawn earlier than the moving ones it gives the same picture, as depth
/// decides between opaque meshes. The standing picture is drawn again as soon as one of its meshes moves,
/// the camera or anything before it changes, a frame draws otherwise, or a second has passed (so that the
/// pictures and meshes it holds stay in use). The camera is the first one whose draws changed, or, when that
/// is a flat one, the last perspective camera before it, all of whose meshes then stand.
/// </summary>
internal sealed unsafe class StandingMeshes : IDisposable
{
    /// <summary>Fewer standing triangles than this cost less to set up again than putting the kept picture back.</summary>
    public const int WorthTriangles = 3000;

    private const uint Always = 0x0207, LessOrEqual = 0x0203;

    [DllImport("libGL.so.1")]
    private static extern void glDepthFunc(uint func);

    /// <summary>The kept picture's colour, and its depth written as the pixel's own.</summary>
    private const string RestoreShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D keptDepth;
out vec4 finalColor;
void main()
{
    finalColor = texture(texture0, fragTexCoord);
    gl_FragDepth = texture(keptDepth, fragTexCoord).r;
}";

    /// <summary>What a frame drawn over the standing meshes needs: where they are kept, their camera, which of its meshes they are, and whether the kept picture must be drawn first.</summary>
    public readonly record struct Plan(RenderTexture2D Held, int Pass, bool[] Standing, bool DrawHeld);

    private readonly Log _log;
    private RenderTexture2D? _held;
    private Raylib_cs.Shader? _restore;
    private int _depthAt = -1;
    private bool _failed, _valid;
    private int _pass = -1, _commands, _lastQueue;
    private bool[] _standing = Array.Empty<bool>();
    private double _drawnAt, _usedAt;
    private long _frameNumber = -1;

    public StandingMeshes(Log log) => _log = log;

    /// <summary>Frames drawn over kept standing meshes since the window opened.</summary>
    public long FramesOver { get; private set; }

    /// <summary>
    /// The plan for engine frame <paramref name="frame"/> of <paramref name="draw"/>, which did not repeat the
    /// frame before as <paramref name="still"/> compared it; null when it is drawn the ordinary way.
    /// </summary>
    public Plan? For(DrawData draw, StillWorld still, int width, int height, double now, long frame)
    {
        bool follows = _valid && frame == _frameNumber + 1;
        _frameNumber = frame;
        // The camera that changed, or the last perspective one before it: all of whose meshes then stand.
        int p = still.DifferingPass;
        while (p >= 0 && draw.Passes[p] is not { Target: null, Orthographic: false, Hidden: false }) p--;
        if (_failed || p < 0 || DrawsPictureAfter(draw, p))
        {
            _valid = false;
            return null;
        }
        var pass = draw.Passes[p];
        int firstSeeThrough = FirstSeeThroughQueue(pass);
        bool reuse = follows && _pass == p && _commands == pass.Commands.Count && _lastQueue <= firstSeeThrough
            && now - _drawnAt < KeptWorld.RedrawSeconds && StillStanding(still, p, pass.Commands.Count);
        if (!reuse)
        {
            _valid = false;
            if (Choose(pass, p, still, firstSeeThrough) < WorthTriangles || !Ready(width, height)) return null;
            _valid = true;
            _pass = p;
            _commands = pass.Commands.Count;
            _drawnAt = now;
        }
        _usedAt = now;
        FramesOver++;
        return new Plan(_held!.Value, p, _standing, DrawHeld: !reuse);
    }

    /// <summary>A frame drawn some other way: the kept picture no longer follows on from it.</summary>
    public void Forget() => _valid = false;

    /// <summary>
    /// Puts the kept picture back over the whole target of <paramref name="width"/> by <paramref name="height"/>,
    /// colour and depth alike, blending off: what the cameras had drawn there up to the standing meshes.
    /// </summary>
    public void Restore(in Plan plan, int width, int height)
    {
        var shader = _restore!.Value;
        var held = plan.Held;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        glDepthFunc(Always);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValueTexture(shader, _depthAt, held.Depth);
        // Targets are stored bottom row first: a negative source height turns them upright.
        Raylib.DrawTexturePro(held.Texture, new Rectangle(0, 0, held.Texture.Width, -held.Texture.Height),
            new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        glDepthFunc(LessOrEqual);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Gives the kept picture back once no frame has used it for a while.</summary>
    public void Sweep(double now)
    {
        if (_held != null && now - _usedAt > KeptWorld.IdleSeconds) Drop();
    }

    /// <summary>
    /// Whether a camera after pass <paramref name="p"/> draws into a picture: only the passes up to the first
    /// that changed are known to be the same, and a standing mesh may show such a picture.
    /// </summary>
    private static bool DrawsPictureAfter(DrawData draw, int p)
    {
        for (int i = p + 1; i < draw.Passes.Count; i++)
            if (draw.Passes[i].Target != null) return true;
        return false;
    }

    /// <summary>The lowest render queue of the pass's see-through meshes (int.MaxValue: none).</summary>
    private static int FirstSeeThroughQueue(CameraPass pass)
    {
        int first = int.MaxValue;
        foreach (var c in pass.Commands)
            if (c.Kind == DrawKind.Mesh && c.Material is { } m && !Opaque(m)) first = Math.Min(first, m.renderQueue);
        return first;
    }

    private static bool Opaque(Material m) => m.shader.blend == ShaderBlend.Opaque && m.renderQueue <= RenderQueue.SeeThroughAbove;

    private bool StillStanding(StillWorld still, int pass, int count)
    {
        for (int i = 0; i < count; i++)
            if (_standing[i] && !still.StoodStill(pass, i)) return false;
        return true;
    }

    /// <summary>Marks the pass's meshes that may be kept, and returns how many triangles they hold.</summary>
    private int Choose(CameraPass pass, int at, StillWorld still, int firstSeeThrough)
    {
        var commands = pass.Commands;
        if (_standing.Length < commands.Count) _standing = new bool[Math.Max(commands.Count, _standing.Length * 2)];
        int triangles = 0;
        _lastQueue = int.MinValue;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            bool stands = c.Kind == DrawKind.Mesh && c.Mesh is { } mesh && c.Material is { } m && Opaque(m)
                && m.renderQueue <= firstSeeThrough && c.SubMesh >= 0 && c.SubMesh < mesh.subMeshCount && still.StoodStill(at, i);
            _standing[i] = stands;
            if (!stands) continue;
            triangles += c.Mesh!.GetTriangles(c.SubMesh).Length / 3;
            _lastQueue = Math.Max(_lastQueue, c.Material!.renderQueue);
        }
        return triangles;
    }

    /// <summary>Makes the kept picture (a colour texture and a depth texture) at the window's size, and the shader that puts it back.</summary>
    private bool Ready(int width, int height)
    {
        if (_held is { } h && (h.Texture.Width != width || h.Texture.Height != height)) Drop();
        if (_held != null) return true;
        if (_failed) return false;
        if (_restore == null)
        {
            var shader = Raylib.LoadShaderFromMemory(null, RestoreShader);
            if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault())
            {
                _restore = shader;
                _depthAt = Raylib.GetShaderLocation(shader, "keptDepth");
            }
        }
        uint fbo = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = Rlgl.LoadTextureDepth(width, height, false);
        bool made = _restore != null && _depthAt >= 0 && fbo != 0 && colour != 0 && depth != 0;
        if (made)
        {
            Rlgl.EnableFramebuffer(fbo);
            Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            made = Rlgl.FramebufferComplete(fbo);
            Rlgl.DisableFramebuffer();
        }
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 },
        };
        if (!made)
        {
            // Drawing every mesh each frame is what was done before: slower, never wrong.
            _failed = true;
            if (fbo != 0) Raylib.UnloadRenderTexture(target);
            else
            {
                if (colour != 0) Rlgl.UnloadTexture(colour);
                if (depth != 0) Rlgl.UnloadTexture(depth);
            }
            _log.Warning($"A picture of {width}x{height} with its depth for standing meshes could not be made; every mesh is drawn each frame");
            return false;
        }
        _held = target;
        return true;
    }

    private void Drop()
    {
        // The framebuffer goes with its colour texture; its depth texture is deleted with it as an attachment.
        if (_held is { } h) Raylib.UnloadRenderTexture(h);
        _held = null;
        _valid = false;
    }

    public void Dispose()
    {
        Drop();
        if (_restore is { } s) Raylib.UnloadShader(s);
        _restore = null;
    }
}
