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
    public PomzapBoard(LevelProfile? design = null, int seed = 1, Action<SettingsStore>? stored = null, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        Host.Random.Reseed(seed);
        Host.Start(new SceneDefinition[] { new PomzapScene() });
        Test.Step();
        if (design != null)
        {
            LevelProfile.main = design;
            Board.CreateField();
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

    public void StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        if (!Test.StepUntil(condition, maxFrames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    public void Settle(int maxFrames = 900) => StepUntil(() => Settled, maxFrames, "the board settled");

    public void AssertNoErrors() => Assert.Empty(Host.Log.Errors);

    public void Dispose() => Test.Dispose();
}
