using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Keeps the cameras' picture while they draw the same from frame to frame (<see cref="StillWorld"/>), and
/// shows it again under the screen layer instead of drawing them again: a menu over a standing 3D scene costs
/// a copy of its picture, not every triangle set up anew. At the window's size the picture is drawn into a
/// target of its own once frames have been alike for a spell (<see cref="Spells"/>), and after such a
/// spell the first frame that differs goes there too (into the other of two targets); such a frame draws its cameras into the window as
/// well, as copying a picture just drawn would wait for all of its shading. At a lowered resolution the
/// cameras' target is kept as it is. The cameras are drawn again at least once a second all the same, so
/// the pictures and meshes they read stay in use and nothing missed could stay on screen for long.
/// </summary>
internal sealed class KeptWorld : IDisposable
{
    /// <summary>The longest a kept picture is shown before the cameras are drawn again.</summary>
    public const double RedrawSeconds = 1;

    /// <summary>Seconds without use after which the window-sized target is given back.</summary>
    public const double IdleSeconds = 2;

    private readonly StillWorld _still = new();
    private Spells _spells;
    private readonly Log _log;
    /// <summary>
    /// Two window-sized targets in turn: a picture drawn anew goes into the one the frame before did not show,
    /// since drawing into a target that frame still reads (its shading runs on after it was handed over)
    /// would first wait for all of that frame's shading.
    /// </summary>
    private readonly RenderTexture2D?[] _pictures = new RenderTexture2D?[2];
    private readonly double[] _pictureUsedAt = new double[2];
    private int _turn;
    private bool _failed;
    /// <summary>The target that holds the picture of the frame before (0: none does).</summary>
    private uint _heldIn;
    private double _drawnAt;

    public KeptWorld(Log log) => _log = log;

    /// <summary>How this frame's cameras compared with the frame before's, once <see cref="Plan"/> has run.</summary>
    public StillWorld Still => _still;

    /// <summary>The frames that showed a kept picture since the window opened.</summary>
    public long FramesShown { get; private set; }

    /// <summary>
    /// Where this frame's cameras go: null straight into the window; else into <c>into</c>, which is then copied
    /// to the window, and drawn there only when <c>draw</c> says so (otherwise it holds them already).
    /// <paramref name="lowered"/> is the target of a lowered resolution, when there is one.
    /// </summary>
    public (RenderTexture2D? into, bool draw) Plan(DrawData draw, int width, int height, RenderTexture2D? lowered, double now)
    {
        int stillBefore = _still.StillFrames;
        bool repeats = _still.Repeats(draw, width, height);
        bool keep = _spells.ForKeeping(repeats, stillBefore, _heldIn != 0);
        var into = lowered;
        // The picture held is shown again from where it is; one drawn anew goes into the other target.
        if (into == null && keep && StillWorld.WorthKeeping(draw))
            into = repeats && now - _drawnAt < RedrawSeconds && Held(now) is { } held ? held
                : Picture(_heldIn != 0 && _pictures[_turn]?.Id == _heldIn ? 1 - _turn : _turn, width, height, now);
        if (into is not { } target)
        {
            _heldIn = 0;
            return (null, true);
        }
        if (repeats && _heldIn == target.Id && now - _drawnAt < RedrawSeconds)
        {
            FramesShown++;
            return (target, false);
        }
        _heldIn = target.Id;
        _drawnAt = now;
        return (target, true);
    }

    /// <summary>
    /// Whether a frame's cameras go into a kept picture (one held, or one drawn anew for the frames after).
    /// Drawing a picture costs its frame the cameras twice, which only a still spell of a few frames pays
    /// back: it is drawn once the world has stood still for <see cref="WorthKeeping"/> frames, at a change
    /// right after such a spell (a kart settling in a menu, a piece dropped on a board), so that the next
    /// frames can show it again, and at once where the spells just before were that long. A world that
    /// changes every other frame (eggs rocking in steps under the usual cap, bodies moved by physics steps
    /// that do not match the frames) is drawn straight into the window.
    /// </summary>
    internal struct Spells
    {
        /// <summary>Frames alike in a row that make a spell worth a picture.</summary>
        public const int WorthKeeping = 2;

        private int _last, _beforeLast;

        /// <param name="stillBefore">Frames alike in a row before this one.</param>
        /// <param name="held">A picture of the frame before is held.</param>
        public bool ForKeeping(bool repeats, int stillBefore, bool held)
        {
            bool longOfLate = Math.Max(_last, _beforeLast) >= WorthKeeping;
            if (repeats) return held || stillBefore + 1 >= WorthKeeping || longOfLate;
            bool keep = stillBefore >= WorthKeeping || (stillBefore > 0 && longOfLate);
            _beforeLast = _last;
            _last = stillBefore;
            return keep;
        }
    }

    /// <summary>Gives each window-sized target back once it has not been used for a while.</summary>
    public void Sweep(double now)
    {
        for (int i = 0; i < _pictures.Length; i++)
            if (_pictures[i] != null && now - _pictureUsedAt[i] > IdleSeconds) Drop(i);
    }

    /// <summary>The window-sized target that holds the frame before's picture (a frame that repeats it has its size).</summary>
    private RenderTexture2D? Held(double now)
    {
        for (int i = 0; i < _pictures.Length; i++)
            if (_pictures[i] is { } p && p.Id == _heldIn)
            {
                _pictureUsedAt[i] = now;
                return p;
            }
        return null;
    }

    /// <summary>Target <paramref name="turn"/> at the window's size, made when it is missing; it becomes the one drawn into.</summary>
    private RenderTexture2D? Picture(int turn, int width, int height, double now)
    {
        if (_pictures[turn] is { } p && (p.Texture.Width != width || p.Texture.Height != height)) Drop(turn);
        if (_pictures[turn] == null && !_failed)
        {
            var made = Raylib.LoadRenderTexture(width, height);
            if (made.Id == 0)
            {
                // Drawing the cameras every frame is what was done before: slower, never wrong.
                _failed = true;
                _log.Warning($"A target of {width}x{height} for a standing picture could not be made; the cameras are drawn every frame");
                return null;
            }
            _pictures[turn] = made;
        }
        if (_pictures[turn] == null) return null;
        _turn = turn;
        _pictureUsedAt[turn] = now;
        return _pictures[turn];
    }

    private void Drop(int turn)
    {
        if (_pictures[turn] is { } p)
        {
            if (_heldIn == p.Id) _heldIn = 0;
            Raylib.UnloadRenderTexture(p);
        }
        _pictures[turn] = null;
    }

    public void Dispose()
    {
        for (int i = 0; i < _pictures.Length; i++) Drop(i);
    }
}
