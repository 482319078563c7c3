/*
 * Checks which glass container switchContainers puts in play for a level, and that the hint hands,
 * the clock and the kill zone agree with that choice. Each test steps its game or bare scene
 * first, because the switching happens during set-up, and then looks objects up by name and tag.
 * The container in play takes the plain name "Container" while the idle ones keep their numbered
 * names, so a lookup by name depends on that step. Levels feeds the first theory, and
 * StrayContainer gives a later test a second object with the contested name.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class ContainerSwitchTests
{
    /// <summary>
    /// HandLevel1 to HandLevel6 in number order, so joining the active ones gives a stable text to
    /// compare.
    /// </summary>
    private static readonly string[] Hands = Enumerable.Range(1, 6).Select(i => "HandLevel" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The game scene with an untagged object named "Container" made after everything else.</summary>
    private sealed class StrayContainer : SceneDefinition
    {
        public override string Name => PindoraGameScene.SceneName;

        public override void Build(SceneBuilder scene)
        {
            new PindoraGameScene().Build(scene);
            scene.Create("Container");
        }
    }

    public static TheoryData<int, int, int, string> Levels => new()
    {
        // group, level; the container in use (its tag's digit), the hands shown
        { 1, 1, 1, "HandLevel1" },
        { 1, 2, 2, "HandLevel2" },
        { 1, 3, 3, "HandLevel3" },
        { 1, 4, 0, "HandLevel4" },
        { 2, 4, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_plays_in_its_own_container_which_alone_is_on_and_named_Container(int group, int level, int digit, string hands)
    {
        using var game = new PindoraGame(group, level);
        game.Step();

        var named = game.Host.FindAll("Container");
        Assert.Single(named);
        Assert.True(named[0].activeInHierarchy);
        Assert.Equal(switchContainers.TagOf(digit), named[0].tag);
        // The container in use has given up its numbered name, so its digit is skipped; each other
        // one must exist once and be off itself.
        for (int d = 0; d < switchContainers.Containers; d++)
            if (d != digit) Assert.False(game.Host.FindAll(switchContainers.NameOf(d)).Single().activeSelf);
        // Joining the names of the active hands makes an extra hand fail as well as a missing one;
        // two at once would read "HandLevel1, HandLevel4".
        Assert.Equal(hands, string.Join(", ", Hands.Where(h => game.Host.FindAll(h).Any(o => o.activeSelf))));
        // The clock clears and the kill zone watches the container in use.
        Assert.Same(named[0], game.Clock.container);
        Assert.Same(named[0], game.Killer!.container);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void A_first_level_drops_nothing_and_is_won_by_tapping_where_its_hand_points(int level, int chain)
    {
        using var game = new PindoraGame(1, level);
        game.Step();
        // Counted after set-up, so it holds the boxes the level starts with; two seconds of frames
        // must not add to them.
        int prebuilt = game.Boxes.Count;
        game.Step(120);
        Assert.Equal(prebuilt, game.Boxes.Count);

        var hand = game.Host.Find("HandLevel" + level.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        // The box to tap comes from the hand's own target, so the test fails if the hand points at
        // a box outside the chain.
        var target = hand.GetComponent<TapHint>()!.target!.gameObject;
        game.Tap(target);
        game.Step(3);
        Assert.Equal(prebuilt - chain, game.Boxes.Count);
        Assert.False(hand.activeSelf);

        game.StepUntil(() => game.Popup != null, 120, "the popup");
        Assert.True(LevelCompleted.success);
        Assert.Equal(3, LevelCompleted.stars);
        game.AssertNoErrors();
    }

    [Fact]
    public void An_untagged_Container_is_switched_off_and_keeps_its_name_while_container_0_takes_it()
    {
        using var game = new PindoraGame(2, 1, new StrayContainer());
        game.Step();

        // FindAll also returns switched-off objects, so both holders of the name turn up and only
        // their tags tell them apart.
        var named = game.Host.FindAll("Container");
        Assert.Equal(2, named.Count);
        var stray = named.Single(o => o.tag == "Untagged");
        Assert.False(stray.activeSelf);
        Assert.Same(game.Container, named.Single(o => o.tag == switchContainers.TagOf(0)));
        Assert.NotNull(game.Container.GetComponent<instantiate_script>());
    }

    [Fact]
    public void Without_tagged_containers_the_untagged_one_goes_off_under_the_last_missing_name_and_no_container_is_on()
    {
        using var test = new Engine.Headless.TestHost(new[]
        {
            new DelegateScene("Bare", s =>
            {
                s.Create("Container");
                s.Create<switchContainers>("ContainerSwitch");
            }),
        });
        test.Step();

        // The untagged object has lost its old name and ended up as Container3, switched off, and
        // the failure shows only in the log.
        Assert.Null(test.Host.Find("Container"));
        Assert.False(test.Host.FindAll("Container3").Single().activeSelf);
        Assert.True(test.Host.Log.Contains("no container tagged"));
    }
}
