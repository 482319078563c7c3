/*
 * Runs DirectionCheck.Violations over two kinds of input and compares the findings it returns. Two
 * tests use the real tree, found by walking up from the test binaries and read once into a shared
 * dictionary. The others use a small made-up tree, Declarations, alone or with one row of Planted
 * added. Nothing here is compiled or loaded: sources are plain strings keyed by their path from
 * src/Ovoleta, and that path decides which area a file belongs to. Both dictionaries are shared by
 * static fields, so a test that adds a file copies the dictionary first.
 */
namespace Ovoleta.Tests.Shared;

/// <summary>
/// The layout's direction inside src/Ovoleta: the frame names no game, a game names no other game (the games'
/// shared folder is open to all of them), the shared folder names no game, the framework core reaches only
/// the shell's and the ads' services, and only the app composition at the root names the composition.
/// </summary>
public sealed class DirectionTests
{
    /// <summary>
    /// The disk is read on first use and the result is kept for later tests. A failure in
    /// SourceRoot or ReadSources is kept too, so each test that asks for Value then fails with the
    /// same exception.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> Sources = new(() => DirectionCheck.ReadSources(SourceRoot()));

    /// <summary>
    /// Findings come one per file and type, so a file that names the same forbidden type five times
    /// adds one to the count, with the line of its first use.
    /// </summary>
    [Fact]
    public void NoReferenceInSrcOvoletaRunsAgainstTheDirection()
    {
        var found = DirectionCheck.Violations(Sources.Value);
        Assert.True(found.Count == 0, found.Count + " references against the direction:\n" + string.Join('\n', found));
    }

    /// <summary>
    /// Proves that the check still bites on the real tree: it fails if the sources were not read,
    /// or if the type named below is no longer declared under games/fifteen.
    /// </summary>
    [Fact]
    public void AReferenceFromTheShellToAGamePlantedInTheRealSourcesIsFound()
    {
        var planted = new Dictionary<string, string>(Sources.Value)
        {
            ["shell/Planted.cs"] = "namespace Ovoleta.Shell;\n\ninternal static class Planted\n{\n    public static string Name => nameof(Brenvik15Puzzle.FifteenStatics);\n}\n",
        };
        var found = DirectionCheck.Violations(planted);
        // Looks for one finding among possibly several, so a violation elsewhere in the tree does
        // not fail this test. The prefix stops at the folder, which lets the declaring file be
        // renamed within it.
        Assert.Contains(found, v => v.StartsWith("shell/Planted.cs:5 names Brenvik15Puzzle.FifteenStatics (games/fifteen/", StringComparison.Ordinal));
    }

    /// <summary>
    /// KartModel and CircuitManager share the namespace CarRace but lie in different areas, so the
    /// rows can show that the path decides and not the namespace: the boat game may name
    /// CarRace.CircuitManager but not CarRace.KartModel. Changing a path or type name here changes
    /// the expected texts in Planted.
    /// </summary>
    private static readonly Dictionary<string, string> Declarations = new()
    {
        ["OvoletaGame.cs"] = "namespace Ovoleta;\npublic static class OvoletaGame { public const string PackageId = \"x\"; }",
        ["games/kart/KartModel.cs"] = "namespace CarRace;\npublic sealed class KartModel { }\npublic delegate void KartMoved(KartModel kart);",
        ["games/boat/BoatArt.cs"] = "namespace BoatGame\n{\n    public static class BoatArt { }\n}",
        ["games/shared/circuit/CircuitManager.cs"] = "namespace CarRace;\npublic sealed class CircuitManager { public sealed class Lap { } }",
        ["hub/Hub.cs"] = "namespace Ovoleta.Hub;\npublic static class Hub { public static void Go() { } }",
        ["shell/Banner.cs"] = "namespace Ovoleta.Shell;\npublic static class Banner { public static void Show() { } }",
        ["core/EntryPage.cs"] = "namespace Ovoleta.Essentials;\npublic static class EntryPage { }",
    };

    /// <summary>One file added to <see cref="Declarations"/>, and the one finding it should give (empty: none).</summary>
    public static TheoryData<string, string, string> Planted => new()
    {
        // the frame names a game, the shared folder of the games or the composition
        { "shell/Runs.cs", "using CarRace;\nnamespace Ovoleta.Shell;\nstatic class Runs\n{\n    static object M() => new KartModel();\n}",
          "shell/Runs.cs:5 names CarRace.KartModel (games/kart/KartModel.cs): the frame names no game" },
        { "hub/Road.cs", "namespace Ovoleta.Hub;\nstatic class Road { static object? M() => null as CarRace.CircuitManager; }",
          "hub/Road.cs:2 names CarRace.CircuitManager (games/shared/circuit/CircuitManager.cs): the frame names no game" },
        { "shell/Moves.cs", "using CarRace;\nnamespace Ovoleta.Shell;\nstatic class Moves { static KartMoved? _moved; }",
          "shell/Moves.cs:3 names CarRace.KartMoved (games/kart/KartModel.cs): the frame names no game" },
        { "promo/Rate.cs", "namespace Ovoleta.Promo;\nstatic class Rate { static string Id => OvoletaGame.PackageId; }",
          "promo/Rate.cs:2 names Ovoleta.OvoletaGame (OvoletaGame.cs): only the app composition names the composition" },
        // a game names another game: through an alias, global::, a using static, a block namespace
        { "games/boat/BoatRace.cs", "using Kart = CarRace.KartModel;\nnamespace BoatGame;\nstatic class BoatRace { }",
          "games/boat/BoatRace.cs:1 names CarRace.KartModel (games/kart/KartModel.cs): a game names no other game" },
        { "games/boat/BoatScene.cs", "namespace BoatGame;\nstatic class BoatScene\n{\n    static object M() => new global::CarRace.KartModel();\n}",
          "games/boat/BoatScene.cs:4 names CarRace.KartModel (games/kart/KartModel.cs): a game names no other game" },
        { "games/kart/KartArt.cs", "using static BoatGame.BoatArt;\nnamespace CarRace;\nstatic class KartArt { }",
          "games/kart/KartArt.cs:1 names BoatGame.BoatArt (games/boat/BoatArt.cs): a game names no other game" },
        { "games/kart/KartRace.cs", "namespace CarRace\n{\n    using BoatGame;\n    static class KartRace { static string N => nameof(BoatArt); }\n}",
          "games/kart/KartRace.cs:4 names BoatGame.BoatArt (games/boat/BoatArt.cs): a game names no other game" },
        // the shared folder names a game
        { "games/shared/circuit/Lap.cs", "namespace CarRace;\nstatic class LapCount { static KartModel? _kart; }",
          "games/shared/circuit/Lap.cs:2 names CarRace.KartModel (games/kart/KartModel.cs): the games' shared folder names no game" },
        // the core reaches the hub
        { "core/Builder.cs", "namespace Ovoleta.Essentials;\nstatic class Builder { static void M() => Ovoleta.Hub.Hub.Go(); }",
          "core/Builder.cs:2 names Ovoleta.Hub.Hub (hub/Hub.cs): the framework core reaches only the shell's and the ads' services" },
        // allowed: the core uses the shell, a game the shared folder and the frame, the composition everything
        { "core/Ads.cs", "using Ovoleta.Shell;\nnamespace Ovoleta.Essentials;\nstatic class Ads { static void M() => Banner.Show(); }", "" },
        { "games/boat/BoatRace.cs", "using CarRace;\nusing Ovoleta.Hub;\nnamespace BoatGame;\nstatic class BoatRace { static CircuitManager.Lap? _lap; static void M() => Hub.Go(); }", "" },
        { "Modules.cs", "using CarRace;\nnamespace Ovoleta;\nstatic class Modules { static object M() => new KartModel(); }", "" },
        // not references: comments, literals, a type of the file's own, a member of that name, a namespace not imported
        { "shell/Notes.cs", "using CarRace;\nnamespace Ovoleta.Shell;\n// KartModel\n/* KartModel */\nstatic class Notes\n{\n    const string A = \"KartModel\", B = @\"KartModel\"\"\";\n    static string C(int n) => $\"{(n > 0 ? \"KartModel\" : \"\")} KartModel\";\n    const char D = '\"';\n}", "" },
        { "shell/Own.cs", "using CarRace;\nnamespace Ovoleta.Shell;\nstatic class Own\n{\n    sealed class KartModel { }\n    static object M() => new KartModel();\n}", "" },
        { "shell/Member.cs", "namespace Ovoleta.Shell;\nstatic class Member { static object M(dynamic d) => d.KartModel; }", "" },
        { "shell/Said.cs", "namespace Ovoleta.Shell;\nstatic class Said { static string M(int n) => $\"{n} {CarRace.KartModel.Name}!\"; }",
          "shell/Said.cs:2 names CarRace.KartModel (games/kart/KartModel.cs): the frame names no game" },
        { "shell/Names.cs", "using CarRace;\nnamespace Ovoleta.Shell;\nsealed class Names\n{\n    public int KartModel, Lap;\n    static void CircuitManager(int n) { }\n    static Names M() { CircuitManager(1); return new Names { KartModel = 2 }; }\n}", "" },
        { "shell/Typed.cs", "using CarRace;\nnamespace Ovoleta.Shell;\nsealed class Typed { public KartModel? Kart { get; } }",
          "shell/Typed.cs:3 names CarRace.KartModel (games/kart/KartModel.cs): the frame names no game" },
        { "shell/Blind.cs", "namespace Ovoleta.Shell;\nstatic class Blind { static string N => nameof(KartModel); }", "" },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void TheCheckFindsWhatItShouldAndOnlyThat(string path, string code, string expected)
    {
        // Each row gets its own copy, so rows never see one another's file; two of them reuse the
        // path games/boat/BoatRace.cs.
        var files = new Dictionary<string, string>(Declarations) { [path] = code };
        var found = DirectionCheck.Violations(files);
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, found);
    }

    /// <summary>
    /// The baseline for the rows above: a finding among the declarations themselves would turn up
    /// in every row's result and hide the real cause.
    /// </summary>
    [Fact]
    public void TheDeclarationsAloneBreakNoRule()
    {
        Assert.Empty(DirectionCheck.Violations(Declarations));
    }

    private static string SourceRoot()
    {
        // Parent is null above the drive's root, which ends the walk. The nearest folder holding
        // the solution file wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ovoleta.slnx"))) return Path.Combine(dir.FullName, "src", "Ovoleta");
        // Throwing makes a run outside the repository fail, where an empty set of sources would
        // give no findings and pass.
        throw new InvalidOperationException("The repository root (Ovoleta.slnx) is not above " + AppContext.BaseDirectory);
    }
}
