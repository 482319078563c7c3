/*
 * Checks what a Pindora level starts with and what its spawner then drops. Each test builds a
 * PindoraGame for a group and level, steps it frame by frame and reads the host's objects or the
 * spawner's fields. The set-up test swaps in NamedObjects, a scene with extra objects to switch.
 * The tests of what drops go through Drops, which empties the glass after every frame, so that a
 * long run can be counted by name. The last tests look at the interval, at the boxes' materials
 * and at the time of the first two drops.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class SpawnTests
{
    /// <summary>An eater's component as the set-up sees it: the one a tap switches on.</summary>
    private sealed class EaterPart : Component, ITappedSpecial
    {
        /// <summary>
        /// Empty on purpose: the test reads only whether the component is enabled, never what a tap
        /// does.
        /// </summary>
        public void Tapped() { }
    }

    /// <summary>The game scene with scene objects of the names the set-up switches, all on at first.</summary>
    private sealed class NamedObjects : SceneDefinition
    {
        /// <summary>
        /// The order matters: the test joins the names still on in this order, so the strings in
        /// Shown must list theirs the same way.
        /// </summary>
        public static readonly string[] Names =
        {
            "pink tutorial box", "blue tutorial box", "green tutorial box", "Piramide tutorial box", "Dynamite tutorial",
            "MoreObjectsGenerator tutorial", "Eater tutorial", "HandLevel1", "HandLevel4", "HandLevel5", "HandLevel6",
        };

        public override string Name => PindoraGameScene.SceneName;

        public override void Build(SceneBuilder scene)
        {
            // The real scene comes first and the named objects after it; the eater's component can
            // be added only once the loop has created "Eater tutorial".
            new PindoraGameScene().Build(scene);
            foreach (var n in Names) scene.Create(n);
            scene.Host.FindAll("Eater tutorial")[0].AddComponent<EaterPart>();
        }
    }

    public static TheoryData<int, int, string> Shown => new()
    {
        // group, level; the named objects left on, in the order of the names
        { 1, 1, "pink tutorial box, blue tutorial box, green tutorial box, HandLevel1" },
        { 1, 4, "pink tutorial box, blue tutorial box, green tutorial box, HandLevel4" },
        { 1, 5, "green tutorial box, MoreObjectsGenerator tutorial, HandLevel5" },
        { 1, 6, "Piramide tutorial box, Eater tutorial, HandLevel6" },
        { 1, 7, "pink tutorial box, blue tutorial box, green tutorial box" },
        { 1, 8, "Piramide tutorial box, Dynamite tutorial" },
        // Only group 1 switches the generators off; later groups leave them as the scene has them.
        { 2, 7, "pink tutorial box, blue tutorial box, green tutorial box, MoreObjectsGenerator tutorial" },
        { 2, 8, "Piramide tutorial box, MoreObjectsGenerator tutorial" },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void The_level_set_up_shows_the_colours_shapes_hands_and_specials_of_its_level(int group, int level, string shown)
    {
        // The third argument replaces the usual scene, so the set-up finds the named objects as
        // well as its own.
        using var game = new PindoraGame(group, level, new NamedObjects());
        game.Step();

        // FindAll must return switched-off objects too, or the index would fail for a name the
        // level hides. activeSelf is the object's own flag, whatever its parents are.
        var on = NamedObjects.Names.Where(n => game.Host.FindAll(n)[0].activeSelf);
        Assert.Equal(shown, string.Join(", ", on));
        // Holds for every row, also for group 1, level 6, where the object itself stays on: the
        // component waits for a tap.
        Assert.False(game.Host.FindAll("Eater tutorial")[0].GetComponent<EaterPart>()!.enabled);
    }

    /// <summary>Runs a spawn cycle about every frame and counts what drops by template name, clearing the glass as it goes.</summary>
    private static Dictionary<string, int> Drops(int group, int level, int frames = 400)
    {
        using var game = new PindoraGame(group, level);
        var spawner = game.Spawner;
        foreach (var name in new[] { "Bomb", "Dynamite", "MoreObjectsGenerator", "Eater" })
        {
            // The build step is empty, so a copy is a bare object with a name, which is enough to
            // be counted and has nothing that could act on the glass.
            var template = new ObjectTemplate(name, _ => { });
            switch (name)
            {
                case "Bomb": spawner.bombObj = template; break;
                case "Dynamite": spawner.dynamiteObj = template; break;
                case "MoreObjectsGenerator": spawner.moreObjects = template; break;
                default: spawner.eaterObject = template; break;
            }
        }
        game.Step();
        // Set only after the first step, because the level's own interval is kept in this same
        // field and would otherwise replace the 0.
        spawner.time = 0;
        var seen = new Dictionary<string, int>();
        // A wait begun with the old interval has to run out first: the longest one expected in
        // these tests is 1.1 s, or 66 frames at 60 a second. What falls meanwhile is counted in
        // the first pass of the loop.
        game.Step(70);
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            // The scene's own eater is not dropped; it stands in "Container" from the start.
            foreach (var child in game.Container.transform.Children.Where(c => c.name != "Eater").ToArray())
            {
                // A copy is named after its template with "(Clone)" added; without the suffix the
                // key is the template's name, which the tests look up.
                string n = child.name.Replace("(Clone)", "", StringComparison.Ordinal);
                seen[n] = seen.GetValueOrDefault(n) + 1;
                // Removed at once, so the next frame doesn't count it again. The loop walks an
                // array copy because this changes the list of children.
                game.Host.DestroyImmediate(child.gameObject);
            }
        }
        // Doubled boxes can't be told by name, so their number comes from the spawner's own
        // counter and shares the dictionary under a key of its own.
        seen["double size"] = spawner.doubleSizecount;
        return seen;
    }

    /// <summary>
    /// Each number is the exact count over 400 frames, so a row tests both the gate and the cap. At
    /// level 7 of group 1, for example, two bombs fall and no more, while dynamite is still held
    /// back until level 8.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int> Gates => new()
    {
        // group, level; then bombs, dynamites, generators, eaters, double-size boxes dropped
        { 1, 3, 0, 0, 0, 0, 0 },
        { 1, 4, 2, 0, 0, 0, 0 },
        { 1, 6, 2, 0, 1, 0, 0 },
        { 1, 7, 2, 0, 1, 1, 1 },
        { 1, 8, 2, 2, 1, 1, 1 },
        { 2, 1, 2, 2, 1, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Specials_drop_from_their_level_and_at_most_their_number_per_level(int group, int level, int bombs, int dynamites, int generators, int eaters, int doubles)
    {
        var seen = Drops(group, level);
        // A special that never fell has no key in the dictionary and reads as 0, which is what the
        // zeros in Gates are compared with.
        Assert.Equal((bombs, dynamites, generators, eaters, doubles),
            (seen.GetValueOrDefault("Bomb"), seen.GetValueOrDefault("Dynamite"), seen.GetValueOrDefault("MoreObjectsGenerator"), seen.GetValueOrDefault("Eater"), seen["double size"]));
    }

    /// <summary>
    /// The rows stand on both sides of each gate: yellow boxes are missing at 1-9 and there at
    /// 1-10, yellow pyramids missing at 2-24 and there at 2-25.
    /// </summary>
    [Theory]
    [InlineData(1, 9, false, false)]
    [InlineData(1, 10, true, false)]
    [InlineData(2, 24, true, false)]
    [InlineData(2, 25, true, true)]
    public void The_youngest_levels_hold_back_the_last_box_templates(int group, int level, bool yellow, bool yellowPyramid)
    {
        var seen = Drops(group, level, frames: 300);
        Assert.Equal(yellow, seen.ContainsKey("yellow"));
        Assert.Equal(yellowPyramid, seen.ContainsKey("Piramideyellow"));
        // The control: these two fall at each level tried, so a missing yellow can't come from a
        // run in which nothing dropped.
        Assert.True(seen.ContainsKey("blue") && seen.ContainsKey("Piramideorange"));
    }

    /// <summary>
    /// A group above the table gets 0.50 s; a group of 0, or a level of 0 or below, gets 1.10 s. An
    /// interval of 0, as Drops sets it, would drop about every frame.
    /// </summary>
    [Theory]
    [InlineData(8, 30, 0.50f)]
    [InlineData(1, 0, 1.10f)]
    [InlineData(1, -4, 1.10f)]
    [InlineData(0, 3, 1.10f)]
    public void Stored_progress_outside_the_table_plays_the_nearest_level_instead_of_dropping_every_frame(int group, int level, float seconds)
    {
        using var game = new PindoraGame(group, level);
        game.Step(10);
        Assert.Equal(seconds, game.Spawner.time);
        Assert.InRange(game.Spawner.playedLevel, 1, 200);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_box_that_changes_its_texture_changes_only_its_own()
    {
        using var game = new PindoraGame(2, 1);
        // Before the tenth second, when the boxes' own little shows begin.
        game.Step(60 * 9);
        var boxes = game.ColouredBoxes.Select(b => b.GetComponent<MeshRenderer>()!).ToList();
        var smiling = Enumerable.Range(0, 6).Select(PindoraBoxArt.Smiling).ToList();
        var faces = boxes.Where(r => smiling.Contains(r.sharedMaterial!.mainTexture!)).ToList();
        // Some boxes must smile and some must not: with no smiling box the checks below would pass
        // on an empty list.
        Assert.NotEmpty(faces);
        Assert.True(faces.Count < boxes.Count);
        Assert.All(faces, r => Assert.Contains(" A", r.sharedMaterial!.name));
        // Each box smiles in its own colour.
        Assert.All(faces, r => Assert.Same(PindoraBoxArt.Smiling(Array.FindIndex(PindoraPalette.ColourWords, w => r.sharedMaterial!.name.Contains(w, StringComparison.Ordinal))), r.sharedMaterial!.mainTexture));
        // The material of each kind still shows its first frame, so the smiles went onto the
        // boxes' own materials and not onto the shared one.
        for (int kind = 0; kind < 6; kind++) Assert.Same(PindoraBoxArt.Frames(kind)[0], PindoraBoxArt.KindMaterial(kind, false).mainTexture);
    }

    [Fact]
    public void The_first_box_drops_one_interval_after_the_start_and_the_next_one_interval_and_a_frame_later()
    {
        using var game = new PindoraGame(1, 6);
        var time = game.Host.Time;
        game.StepUntil(() => game.ColouredBoxes.Count == 1, 120, "the first box");
        double first = time.timeAsDouble;
        game.StepUntil(() => game.ColouredBoxes.Count == 2, 120, "the second box");
        double second = time.timeAsDouble;

        const double frame = 1 / 60.0;
        // 1.1 s is 66 frames; the range allows two more, up to about 1.133 s.
        Assert.InRange(first, 1.1, 1.1 + 2 * frame);
        // The second wait is a frame longer, so the gap lies between about 1.117 and 1.133 s; the
        // 1e-4 only takes up rounding in the summed frame times.
        Assert.InRange(second - first, 1.1 + frame - 1e-4, 1.1 + 2 * frame + 1e-4);
    }
}
