using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>
/// A headless host on the real "Pomzap" scene with a board of its own: the design a test writes (or a
/// level of the map), built with a seeded random source, on an exact 60 Hz clock.
/// </summary>
public sealed class PomzapBoard : IDisposable
{
    /// <param name="play">Whether the session's routines run (matches resolve, targets and limits count); a board without them only falls and refills.</param>
    public PomzapBoard(LevelProfile? design = null, int seed = 1, Action<SettingsStore>? stored = null, int width = 960, int height = 640, bool play = false)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        Host.Random.Reseed(seed);
        Host.Start(new SceneDefinition[] { new PomzapScene() });
        Test.Step();
        if (!play) Session.StopAllCoroutines();
        if (design != null)
        {
            // The designs were tuned on seeded runs that drew first for a board of level 1 as the scene
            // started; drawing the same keeps each seed's boards as they were.
            LevelProfile.main = PomzapLevels.Get(1);
            Board.CreateField();
            LevelProfile.main = design;
            Board.CreateField();
            if (play) Session.StartSession(design.target, design.limitation);
        }
    }

    /// <summary>A board from rows of design letters (see <see cref="Design"/>).</summary>
    public static LevelProfile Rows(int colours, params string[] rows) => new Design(1, colours, rows).Profile;

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public FieldAssistant Board => FieldAssistant.main!;
    public SessionAssistant Session => SessionAssistant.main!;
    public Field Field => Board.field!;

    public Slot Cell(int x, int y) => Board.GetSlot(x, y) ?? throw new Xunit.Sdk.XunitException($"no cell {x}x{y}");
    public Chip? ChipAt(int x, int y) => Cell(x, y).GetChip();

    public IEnumerable<Slot> Cells => Board.slots.Values.Where(s => !s.IsDestroyed);

    /// <summary>Whether every cell that can hold a chip holds one at rest and nothing moves.</summary>
    public bool Settled => Session.gravity == 0 && Session.matching == 0 &&
        Cells.All(s => s.GetBlock() != null || (s.GetChip() is { } c && c.position == s.center));

    public void Step(int frames = 1) => Test.Steps(frames);

    /// <summary>A design written in letters with no generators: matched cells stay empty, so a test sees only the swap's own line.</summary>
    public static LevelProfile Closed(int colours, params string[] rows)
    {
        var p = Rows(colours, rows);
        for (int x = 0; x < LevelProfile.maxSize; x++)
            for (int r = 0; r < LevelProfile.maxSize; r++) p.SetGenerator(x, r, false);
        return p;
    }

    /// <summary>Where a world point shows on the screen, in pixels from the top-left.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main(Host)!.WorldToScreenPoint(world);
        return new Vector2(p.X, Host.Screen.height - p.Y);
    }

    /// <summary>A finger on a cell's chip, dragged a cell's width towards <paramref name="side"/> over a few frames, then lifted.</summary>
    public void Drag(int x, int y, Side side, int frames = 6)
    {
        var from = OnScreen(Cell(x, y).center);
        var to = from + new Vector2(Utils.SideOffsetX(side), -Utils.SideOffsetY(side)) * Host.Screen.height * 0.1f;
        Test.Platform.PressMouse(from.X, from.Y);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Test.Platform.MoveMouse(p.X, p.Y);
            Step();
        }
        Test.Platform.ReleaseMouse();
        Step();
    }

    /// <summary>Steps until the camera has come onto the board, so that screen points hit the cells.</summary>
    public void ShowBoard()
    {
        FieldCamera.main!.ShowField();
        Step(70);
    }

    public void StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        if (!Test.StepUntil(condition, maxFrames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    public void Settle(int maxFrames = 900) => StepUntil(() => Settled, maxFrames, "the board settled");

    public void AssertNoErrors() => Assert.Empty(Host.Log.Errors);

    public void Dispose() => Test.Dispose();
}
