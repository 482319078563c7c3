using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class SpecialsTests
{
    private const int Blue = 0, Green = 1, Yellow = 5;

    /// <summary>A level of group 2 with the spawner stopped: the glass holds only what a test puts in.</summary>
    private static PindoraGame Quiet()
    {
        var game = new PindoraGame(2, 1);
        game.StopSpawning();
        game.Step();
        return game;
    }

    /// <summary>A special held still at a point of the glass, as the spawner would have dropped it.</summary>
    private static GameObject PlaceSpecial(PindoraGame game, ObjectTemplate template, Vector2 at)
    {
        var copy = game.Host.Instantiate(template, game.Container.transform);
        copy.transform.position = new Vector3(at, 0);
        copy.GetComponent<Rigidbody>()!.isKinematic = true;
        return copy;
    }

    private static int Auras(PindoraGame game) => game.Host.FindAllContaining("upAura").Count(o => !o.IsDestroyed);

    private static int Played(PindoraGame game, string clip) => game.Host.Audio.Played.Count(n => n == clip);

    [Fact]
    public void A_generator_tapped_twice_within_two_seconds_drops_fifteen_boxes_and_goes_two_seconds_after_the_first_tap()
    {
        using var game = Quiet();
        var generator = PlaceSpecial(game, PindoraTemplates.MoreObjectsGenerator, new Vector2(0.4f, -2));
        var sound = PindoraSpecialSounds.MoreObjects.name;

        game.Tap(generator);
        game.Step(58);
        Assert.Equal(15, game.ColouredBoxes.Count);
        Assert.True(game.Host.FindAllContaining("HandLevel").All(h => !h.activeSelf));

        // The new boxes pile over it by now; the second tap reaches it as a ray's hit would.
        game.Taps.Tap(generator);
        game.Step();
        Assert.Equal(2, Played(game, sound));
        Assert.Equal(2, Auras(game));
        game.Step(30);
        Assert.Equal(15, game.ColouredBoxes.Count);

        // The first tap's press came in the second frame; 2 s later the generator is gone.
        game.StepUntil(() => generator.IsDestroyed, 40, "the generator's farewell");
        Assert.InRange(game.Host.Time.timeAsDouble, 2.0, 2.0 + 4 / 60.0);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_second_generator_of_the_level_drops_no_boxes()
    {
        using var game = Quiet();
        game.Tap(PlaceSpecial(game, PindoraTemplates.MoreObjectsGenerator, new Vector2(-1, -2)));
        game.Step(60);
        foreach (var box in game.ColouredBoxes) game.Host.DestroyImmediate(box);

        var second = PlaceSpecial(game, PindoraTemplates.MoreObjectsGenerator, new Vector2(1.5f, -2));
        game.Tap(second);
        game.Step(60);

        Assert.Empty(game.ColouredBoxes);
        Assert.Equal(2, Played(game, PindoraSpecialSounds.MoreObjects.name));
    }

    [Fact]
    public void The_scenes_own_generator_answers_a_press_once_although_its_own_test_sees_it_too()
    {
        using var game = Quiet();
        var generator = PlaceSpecial(game, PindoraTemplates.MoreObjectsGenerator, new Vector2(0.4f, -2));
        generator.name = PindoraTemplates.GeneratorName;
        game.Tap(generator);
        game.Step(5);
        // Its component is on now: the tap handler and its own test both see the next press.
        game.Tap(generator);

        Assert.Equal(2, Played(game, PindoraSpecialSounds.MoreObjects.name));
        Assert.Equal(2, Auras(game));
    }

    public static TheoryData<int, int> Stones => new()
    {
        // stone colour, points: three blue boxes, a blue pyramid and the stone are a chain of 5
        { Blue, 100 },
        // A colour that no box has: the stone alone, a chain of one, worth nothing.
        { Yellow, 0 },
    };

    [Theory]
    [MemberData(nameof(Stones))]
    public void A_super_stone_takes_every_box_of_its_colour_and_scores_them_with_itself_as_one_chain(int stoneKind, int points)
    {
        using var game = Quiet();
        // Far apart: the stone reaches its colour wherever it lies in the glass.
        var blues = new[] { new Vector2(-2, -4), new Vector2(0, 2), new Vector2(2.5f, -1) }.Select(p => game.Place(Blue, p)).ToList();
        blues.Add(game.Place(Blue, new Vector2(1, -4), pyramid: true));
        var green = game.Place(Green, new Vector2(-1, 0));
        var stone = PlaceSpecial(game, PindoraTemplates.Superstones[stoneKind], new Vector2(0.4f, -2));

        game.Tap(stone);
        game.Step(3);

        Assert.Equal(points, game.Taps.counterScore);
        Assert.True(stone.IsDestroyed);
        Assert.Equal(stoneKind == Blue, blues.All(b => b.IsDestroyed));
        Assert.False(green.IsDestroyed);
        Assert.Equal(1, Played(game, PindoraSpecialSounds.Superstone.name));
        game.AssertNoErrors();
    }

    [Fact]
    public void Every_super_stone_reads_its_colour_word_from_its_name_and_the_spawner_drops_all_six_colours()
    {
        Assert.Equal("blue", pingpongSuperStone.ColourWord("SuperstoneBlue(Clone)"));
        Assert.Equal(PindoraPalette.ColourWords, PindoraTemplates.Superstones.Select(t => pingpongSuperStone.ColourWord(t.Name + "(Clone)")));

        using var game = Quiet();
        // Of two or more stones the spawner never drops the last one.
        var dropped = game.Spawner.superStone.Take(game.Spawner.superStone.Count - 1).Select(t => t!.Name).Distinct().Count();
        Assert.Equal(PindoraPalette.ColourWords.Length, dropped);
    }

    [Fact]
    public void A_super_stone_pulses_a_twentieth_smaller_and_back_every_eight_tenths_of_a_second()
    {
        using var game = Quiet();
        var stone = PlaceSpecial(game, PindoraTemplates.Superstones[Blue], new Vector2(0.4f, -2));
        float rest = stone.transform.localScale.X;
        var seen = new List<(double t, float scale)>();
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            seen.Add((game.Host.Time.timeAsDouble, stone.transform.localScale.X));
        }

        Assert.All(seen, s => Assert.Equal(rest - pingpongSuperStone.PulseDepth * moveButtonHand.Weight((float)s.t, 0.4f), s.scale, 4));
        Assert.Equal(rest - pingpongSuperStone.PulseDepth, seen.Min(s => s.scale), 2);
        Assert.Equal(rest, seen.Max(s => s.scale), 2);
    }

    [Fact]
    public void Neutral_boxes_and_obstacles_stay_when_tapped()
    {
        using var game = Quiet();
        var extras = new[] { PindoraTemplates.Neutral, PindoraTemplates.Obstacles1, PindoraTemplates.Obstacles2 }
            .Select((t, i) => PlaceSpecial(game, t, new Vector2(-1.5f + 1.8f * i, -3))).ToList();
        foreach (var extra in extras) game.Tap(extra);
        game.Step(30);

        Assert.All(extras, e => Assert.False(e.IsDestroyed));
        Assert.Equal(0, game.Taps.counterScore);
    }
}
