using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Engine.Headless;
using InApp_Vexlume;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>A headless host on the real game scene at a stored group and level, with stored settings before it starts.</summary>
public sealed class VexlumeGame : IDisposable
{
    public VexlumeGame(int group, int level, Action<SettingsStore>? stored = null, int width = 960, int height = 640, bool withPages = false, bool developer = false)
    {
        // With the developer switch on, as for the developer windows.
        Test = developer
            ? new TestHost(width: width, height: height, start: false, config: new Dictionary<string, string> { [Ovoleta.Essentials.DeveloperSwitch.Key] = "on" })
            : new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        var s = Host.Settings;
        LevelManager.SetCurrentGroup(s, group);
        LevelManager.SetCurrentLevelInCurrentGroup(s, level);
        stored?.Invoke(s);
        var scenes = new List<SceneDefinition> { new VexlumeGameScene(), new DelegateScene("Ovoleta First Page", _ => { }) };
        if (withPages) scenes.AddRange(new SceneDefinition[] { new VexlumeLevelManagerScene(), new VexlumeFinishScene() });
        Host.Start(scenes);
        Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public Grid Grid => Grid.instance ?? throw new Xunit.Sdk.XunitException("no grid");

    public void Step(int frames = 1) => Test.Steps(frames);

    /// <summary>Stops play and empties the board, for a fixture laid out by the test.</summary>
    public Grid Fixture(string landed = "")
    {
        var g = Grid;
        g.state = Grid.STATE.Paused;
        g.ClearGrid();
        g.InitGridCellItems(landed);
        return g;
    }

    /// <summary>Puts every landed block on its cell and lets it settle there, for a resolution to see it.</summary>
    public Grid Settled(string landed)
    {
        var g = Fixture(landed);
        foreach (var b in g.cellItems) b.transform.position = g.cells[b.gridIndex];
        Step();
        return g;
    }

    /// <summary>The (column, row) cells of the landed blocks of a kind, or of all.</summary>
    public List<(int c, int r)> Cells(CellItem.CELL_TYPE? kind = null) => Grid.cellItems
        .Where(b => kind == null || b.cellType == kind).Select(b => (b.gridIndex % Grid.cols, b.gridIndex / Grid.cols)).OrderBy(p => p).ToList();

    /// <summary>A block text of one kind at (column, row) cells of the 10-column board.</summary>
    public static string Blocks(int type, params (int c, int r)[] cells) => string.Join(":", cells.Select(p => $"{type}_{p.r * 10 + p.c}_0_0"));

    /// <summary>A falling block of a type at a cell, in a trio slot.</summary>
    public CellItem Falling(int slot, int type, int index)
    {
        var b = Grid.InstantiateCellItem(type);
        b.gridIndex = index;
        Grid.currentCellItems[slot] = b;
        return b;
    }

    public List<int> LandedCells => Grid.cellItems.Select(b => b.gridIndex).OrderBy(i => i).ToList();

    public void Dispose() => Test.Dispose();
}
