using System.Numerics;

namespace Engine;

/// <summary>
/// Tells whether a frame's cameras would draw exactly what they drew the frame before: the same passes with
/// the same settings and lights, the same commands in the same order, the meshes, pictures and materials they
/// read unchanged. A menu over a standing 3D scene, a puzzle board waiting for a tap, a hub whose eggs stand
/// still: their cameras' picture can be kept from one frame and shown again, and only the screen layer drawn
/// over it. On a software rasteriser the cameras are most of such a frame, every triangle set up again for
/// the same pixels.
/// </summary>
public sealed class StillWorld
{
    /// <summary>A world of fewer commands than this, and no mesh, costs less to draw again than its kept picture costs to copy.</summary>
    public const int WorthCommands = 16;

    private struct PassCopy
    {
        public Vector2 Position;
        public float OrthographicSize, Depth, Rotation, FieldOfView, NearClip, FarClip;
        public bool Orthographic, ClearColor, ClearDepth, Hidden, Covered;
        public Color Background, Ambient;
        public Rect Viewport;
        public Vector3 WorldPosition;
        public Quaternion WorldRotation;
        public RenderTexture? Target;
        public PassFog Fog;
        public int DrawFrom, FirstLight, Lights, FirstCommand, Commands;
    }

    /// <summary>A command as drawn: the command itself and what it read from the objects it points at.</summary>
    private struct CommandCopy
    {
        public DrawCommand Command;
        public long MeshVersion, TextureVersion;
        public Shader? Shader;
        public Color MaterialColor;
        public Texture? MaterialTexture;
        public long MaterialTextureVersion;
        public Vector2 TextureScale, TextureOffset;
        public bool DoubleSided;
        public int RenderQueue;
    }

    private readonly List<PassCopy> _passes = new();
    private readonly List<PassLight> _lights = new();
    private readonly List<CommandCopy> _commands = new();
    private int _width = -1, _height = -1;
    private bool _held;
    private bool[] _sameCommands = Array.Empty<bool>();
    private bool _commandsKnown;

    /// <summary>How many frames in a row the cameras have drawn what they drew the frame before (0: this one differs).</summary>
    public int StillFrames { get; private set; }

    /// <summary>
    /// Compares the cameras of <paramref name="draw"/>, drawn into a screen of <paramref name="width"/> by
    /// <paramref name="height"/>, with the frame before and keeps them for the next; true when they are the
    /// same. A camera that draws into a picture without clearing it adds to what it drew before: a frame with
    /// one is never the same as the one before.
    /// </summary>
    public bool Repeats(DrawData draw, int width, int height)
    {
        bool comparable = _held && width == _width && height == _height && draw.Passes.Count == _passes.Count;
        bool same = comparable, kept = false;
        DifferingPass = -1;
        _commandsKnown = false;
        for (int p = 0, light = 0, command = 0; p < draw.Passes.Count; p++)
        {
            var pass = draw.Passes[p];
            same = same && !(pass.Target != null && !pass.ClearColor) && SamePass(_passes[p], Copy(pass, light, command));
            for (int i = 0; same && i < pass.Lights.Count; i++) same = _lights[light + i] == pass.Lights[i];
            if (same && !pass.Orthographic && pass.Target == null)
            {
                // A perspective camera into the screen seen the same way is compared to its last command, so
                // that should it differ, the commands that stood still are known (see StandingMeshes).
                if (_sameCommands.Length < pass.Commands.Count) Array.Resize(ref _sameCommands, Math.Max(pass.Commands.Count, _sameCommands.Length * 2));
                for (int i = 0; i < pass.Commands.Count; i++) same &= _sameCommands[i] = SameCommand(_commands[command + i], Copy(pass.Commands[i]));
                _commandsKnown = !same;
            }
            else
                for (int i = 0; same && i < pass.Commands.Count; i++) same = SameCommand(_commands[command + i], Copy(pass.Commands[i]));
            if (!same)
            {
                if (comparable) DifferingPass = p;
                // From the first difference on, this frame's copy replaces the one before.
                Keep(draw, p);
                kept = true;
                break;
            }
            light += pass.Lights.Count;
            command += pass.Commands.Count;
        }
        if (!same && !kept) Keep(draw, draw.Passes.Count);
        _width = width;
        _height = height;
        _held = true;
        StillFrames = same ? StillFrames + 1 : 0;
        return same;
    }

    /// <summary>
    /// After a frame that did not repeat the one before although it could be compared with it (the same
    /// window, the same number of passes): the first pass that drew otherwise, every pass before it the
    /// same; -1 otherwise.
    /// </summary>
    public int DifferingPass { get; private set; } = -1;

    /// <summary>
    /// Whether command <paramref name="index"/> of pass <paramref name="pass"/> drew exactly as in the frame
    /// before: every command of a pass before <see cref="DifferingPass"/> did; of that pass itself it is known
    /// when it is a perspective camera into the screen seen the same way (the same camera, lights and number
    /// of commands).
    /// </summary>
    public bool StoodStill(int pass, int index) =>
        pass >= 0 && (pass < DifferingPass || pass == DifferingPass && _commandsKnown && index < _sameCommands.Length && _sameCommands[index]);

    /// <summary>Whether the cameras into the screen draw enough that copying their kept picture costs less than drawing them again.</summary>
    public static bool WorthKeeping(DrawData draw)
    {
        int commands = 0;
        foreach (var pass in draw.Passes)
        {
            if (pass.Target != null || pass.Hidden) continue;
            foreach (var c in pass.Commands)
                if (c.Kind == DrawKind.Mesh) return true;
            commands += pass.Commands.Count;
        }
        return commands >= WorthCommands;
    }

    /// <summary>Copies passes from <paramref name="from"/> on over what was kept of them.</summary>
    private void Keep(DrawData draw, int from)
    {
        int light = 0, command = 0;
        for (int p = 0; p < from; p++)
        {
            light += draw.Passes[p].Lights.Count;
            command += draw.Passes[p].Commands.Count;
        }
        _passes.RemoveRange(from, _passes.Count - Math.Min(from, _passes.Count));
        _lights.RemoveRange(Math.Min(light, _lights.Count), _lights.Count - Math.Min(light, _lights.Count));
        _commands.RemoveRange(Math.Min(command, _commands.Count), _commands.Count - Math.Min(command, _commands.Count));
        for (int p = from; p < draw.Passes.Count; p++)
        {
            var pass = draw.Passes[p];
            _passes.Add(Copy(pass, light, command));
            _lights.AddRange(pass.Lights);
            foreach (var c in pass.Commands) _commands.Add(Copy(c));
            light += pass.Lights.Count;
            command += pass.Commands.Count;
        }
    }

    private static PassCopy Copy(CameraPass pass, int firstLight, int firstCommand) => new()
    {
        Position = pass.Position,
        OrthographicSize = pass.OrthographicSize,
        Depth = pass.Depth,
        Rotation = pass.Rotation,
        FieldOfView = pass.FieldOfView,
        NearClip = pass.NearClip,
        FarClip = pass.FarClip,
        Orthographic = pass.Orthographic,
        ClearColor = pass.ClearColor,
        ClearDepth = pass.ClearDepth,
        Hidden = pass.Hidden,
        Covered = pass.Covered,
        Background = pass.Background,
        Ambient = pass.Ambient,
        Viewport = pass.Viewport,
        WorldPosition = pass.WorldPosition,
        WorldRotation = pass.WorldRotation,
        Target = pass.Target,
        Fog = pass.Fog,
        DrawFrom = pass.DrawFrom,
        FirstLight = firstLight,
        Lights = pass.Lights.Count,
        FirstCommand = firstCommand,
        Commands = pass.Commands.Count,
    };

    private static CommandCopy Copy(in DrawCommand c)
    {
        var copy = new CommandCopy
        {
            Command = c,
            MeshVersion = c.Mesh?.Version ?? 0,
            TextureVersion = c.Texture?.Version ?? 0,
        };
        if (c.Material is { } m)
        {
            copy.Shader = m.shader;
            copy.MaterialColor = m.color;
            copy.MaterialTexture = m.mainTexture;
            copy.MaterialTextureVersion = m.mainTexture?.Version ?? 0;
            copy.TextureScale = m.mainTextureScale;
            copy.TextureOffset = m.mainTextureOffset;
            copy.DoubleSided = m.doubleSided;
            copy.RenderQueue = m.renderQueue;
        }
        return copy;
    }

    private static bool SamePass(in PassCopy a, in PassCopy b) =>
        a.Position == b.Position && a.OrthographicSize == b.OrthographicSize && a.Depth == b.Depth && a.Rotation == b.Rotation
        && a.FieldOfView == b.FieldOfView && a.NearClip == b.NearClip && a.FarClip == b.FarClip
        && a.Orthographic == b.Orthographic && a.ClearColor == b.ClearColor && a.ClearDepth == b.ClearDepth
        && a.Hidden == b.Hidden && a.Covered == b.Covered && a.Background == b.Background && a.Ambient == b.Ambient
        && a.Viewport == b.Viewport && a.WorldPosition == b.WorldPosition && a.WorldRotation == b.WorldRotation
        && ReferenceEquals(a.Target, b.Target) && a.Fog == b.Fog && a.DrawFrom == b.DrawFrom
        && a.FirstLight == b.FirstLight && a.Lights == b.Lights && a.FirstCommand == b.FirstCommand && a.Commands == b.Commands;

    private static bool SameCommand(in CommandCopy a, in CommandCopy b) =>
        a.MeshVersion == b.MeshVersion && a.TextureVersion == b.TextureVersion
        && ReferenceEquals(a.Shader, b.Shader) && a.MaterialColor == b.MaterialColor
        && ReferenceEquals(a.MaterialTexture, b.MaterialTexture) && a.MaterialTextureVersion == b.MaterialTextureVersion
        && a.TextureScale == b.TextureScale && a.TextureOffset == b.TextureOffset
        && a.DoubleSided == b.DoubleSided && a.RenderQueue == b.RenderQueue
        && Same(a.Command, b.Command);

    /// <summary>Whether two commands draw the same: every field alike, objects by identity, texts by their characters.</summary>
    internal static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source && a.Rect == b.Rect
        && a.Pivot == b.Pivot && a.Rotation == b.Rotation && a.Transform == b.Transform && a.Color == b.Color
        && a.Gradient == b.Gradient && a.BottomColor == b.BottomColor && a.Roundness == b.Roundness && a.Outline == b.Outline
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize && a.Alignment == b.Alignment
        && a.WordWrap == b.WordWrap && a.AlphaBlend == b.AlphaBlend && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && a.Order == b.Order && a.SortingLayer == b.SortingLayer && a.Extra == b.Extra && a.Rich == b.Rich
        && a.HasClip == b.HasClip && a.Clip == b.Clip && ReferenceEquals(a.Mesh, b.Mesh) && a.SubMesh == b.SubMesh
        && ReferenceEquals(a.Material, b.Material) && a.World == b.World;
}
