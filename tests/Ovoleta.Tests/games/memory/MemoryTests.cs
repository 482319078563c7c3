/*
 * Plays the memory card game in a headless host and checks its table sizes, card layout, pair
 * rules, timer and stored bests, praises, sound switch and ways back to the menu and hub. The
 * nested MemoryGame starts the memory scene beside an empty hub scene, and the tests move time on
 * only by stepping its host. Most tests deal a table through its menu button, wait for the Started
 * state, and then tap cards at their projected screen positions. The game is reached through the
 * static Game.Instance, so a test has to build its MemoryGame before it reads any game state.
 */
using System.Numerics;
using BrenvikInAppMemory;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Games.Puzzle.Memory;

public class MemoryTests
{
    private sealed class MemoryGame : IDisposable
    {
        /// <summary>
        /// The host is created unstarted so that OvoletaGame.Configure can act on it before the
        /// first scene loads. The hub scene is an empty delegate, there only so that leaving the
        /// game has a scene to land in. The single step lets the memory scene run once before a
        /// test looks for its objects.
        /// </summary>
        public MemoryGame()
        {
            Test = new TestHost(start: false);
            OvoletaGame.Configure(Host);
            Host.Start(new SceneDefinition[] { new MemoryScene(), new DelegateScene("Ovoleta First Page", _ => { }) });
            Test.Step();
        }

        public TestHost Test { get; }
        public EngineHost Host => Test.Host;
        /// <summary>
        /// Looked up through the static instance on each read, so it follows a reloaded scene; the
        /// null-forgiving marks mean it works only once the scene has set up its instance.
        /// </summary>
        public BrenvikMemory Memory => Game.Instance!.memory!;

        /// <summary>Opens a table of this size from its menu button and waits until every card has faded in.</summary>
        public void Deal(int rows, int cols, bool wait = true)
        {
            // Single throws unless exactly one button carries this size in its name, so a missing
            // menu entry fails here and not in a later assertion. The action is called directly,
            // without a pointer press.
            Host.FindAll($"Size {rows}x{cols}").Single().GetComponent<ButtonCategory>()!.ButtonAction();
            Test.Step();
            if (wait) Assert.True(Test.StepUntil(() => Memory.state == BrenvikMemory.State.Started, 600));
        }

        /// <summary>Two cards of one pair, or of two pairs.</summary>
        public (ButtonAnswer, ButtonAnswer) Pair(int pair) => Two(Memory.buttonAnswers.Where(c => c.pairIndex == pair));

        /// <summary>
        /// Takes the first card and the first later one with another pair index. This needs a table
        /// of at least two pairs, as First throws when every card matches.
        /// </summary>
        public (ButtonAnswer, ButtonAnswer) Mismatch()
        {
            var a = Memory.buttonAnswers[0];
            return (a, Memory.buttonAnswers.First(c => c.pairIndex != a.pairIndex));
        }

        /// <summary>
        /// Copies the sequence once, then takes its first two cards; indexing throws when fewer
        /// than two cards match, for example on a pair index the table doesn't hold.
        /// </summary>
        private static (ButtonAnswer, ButtonAnswer) Two(IEnumerable<ButtonAnswer> cards)
        {
            var l = cards.ToList();
            return (l[0], l[1]);
        }

        public void Tap(ButtonAnswer card)
        {
            // WorldToScreenPoint counts y from the bottom while the tap counts it from the top,
            // hence the flip below: on a screen 640 high, a card at y 600 is tapped at y 40.
            var s = Camera.Main(Host)!.WorldToScreenPoint(card.transform.position);
            Test.Tap(s.X, Host.Screen.height - s.Y);
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void An_odd_table_is_dealt_one_row_or_column_more_or_less_and_keeps_that_size_and_its_keys()
    {
        using var game = new MemoryGame();
        var seen = new HashSet<string>();
        // Each seed makes its choice repeatable, and forty of them are enough to meet all four
        // outcomes that the last assertion lists.
        for (int seed = 0; seed < 40; seed++)
        {
            game.Host.Random.Reseed(seed);
            // The size is set back to 3x3 for each seed because GenerateTable writes the changed
            // size into rows and cols. Nine cards can't form pairs, so one side becomes 2 or 4,
            // giving 6 or 12 cards.
            game.Memory.rows = 3;
            game.Memory.cols = 3;
            game.Memory.GenerateTable();
            Assert.Equal(0, game.Memory.rows * game.Memory.cols % 2);
            Assert.Equal(game.Memory.rows * game.Memory.cols, game.Memory.buttonAnswers.Count);
            seen.Add(game.Memory.TableName);
            string kept = game.Memory.TableName;
            // The second call starts from a size that is already even, so it must leave it alone;
            // a table name that drifted would also change the settings keys built from it.
            game.Memory.GenerateTable();
            Assert.Equal(kept, game.Memory.TableName);
        }
        Assert.Equal(new[] { "2x3", "3x2", "3x4", "4x3" }, seen.Order());
    }

    [Theory]
    // 4 rows of 13 would fill the height, but 5 columns of 12 fill the width: 2 units spare above and below.
    [InlineData(4, 5, 12f, 0f, 2f)]
    // 2 rows of 26 fill the height; 2 columns take 52 of the 60: 4 units spare at each side.
    [InlineData(2, 2, 26f, 4f, 0f)]
    public void The_cards_stand_in_the_middle_of_the_area_and_every_picture_is_dealt_exactly_twice(int rows, int cols, float size, float left, float top)
    {
        using var game = new MemoryGame();
        // Positions and pair numbers are set as soon as the table is dealt, so there's no need to
        // wait for the cards to fade in.
        game.Deal(rows, cols, wait: false);
        var m = game.Memory;
        Assert.Equal((60f, 52f), (m.width, m.height));
        int n = rows * cols;
        Assert.Equal(n, m.buttonAnswers.Count);
        for (int k = 0; k < n; k++)
        {
            // The ButtonAnswer sits on a child object; its parent is the card root, which carries
            // the name, scale and position.
            var root = m.buttonAnswers[k].transform.parent!;
            Assert.Equal("Card " + (k + 1), root.name);
            Assert.Equal(size, root.localScale.X, 3);
            // The area is centred on the origin, so it runs from -30 to 30 across and from 26 down
            // to -26. In the 4x5 table, card k = 7 is in column 2 of row 1: x = -30 + 0 + 24 + 6 =
            // 0 and y = 26 - 2 - 6 - 12 = 6.
            Assert.Equal(-30 + left + k % cols * size + size / 2, root.localPosition.X, 3);
            Assert.Equal(26 - top - size / 2 - k / cols * size, root.localPosition.Y, 3);
        }
        // Two cards for each index from 0 to n/2 - 1 already account for all n cards, so no card
        // can hold an index outside that range.
        Assert.All(Enumerable.Range(0, n / 2), p => Assert.Equal(2, m.buttonAnswers.Count(c => c.pairIndex == p)));
        // Cards of one pair show one picture.
        var (a, b) = game.Pair(n / 2 - 1);
        // backImages runs parallel to buttonAnswers, so a card's index also finds its picture.
        // Equal texture offsets mean that both cards show the same part of the picture sheet.
        Assert.Equal(m.backImages[m.buttonAnswers.IndexOf(a)].sharedMaterial!.mainTextureOffset, m.backImages[m.buttonAnswers.IndexOf(b)].sharedMaterial!.mainTextureOffset);
    }

    [Fact]
    public void A_wrong_pair_counts_a_try_and_turns_back_after_075_s_and_a_third_card_starts_a_new_try()
    {
        using var game = new MemoryGame();
        game.Deal(3, 4);
        var (a, b) = game.Mismatch();
        game.Tap(a);
        game.Tap(b);
        Assert.Equal(1, game.Memory.tries);
        // The third card must belong to neither open pair, or the new try would be mixed up with
        // the old one; the 3x4 table has six pairs, so there is one to find.
        var third = game.Memory.buttonAnswers.First(c => c != a && c != b && c.pairIndex != a.pairIndex && c.pairIndex != b.pairIndex);
        // Fifteen steps are a quarter of a second, well before the wrong pair turns back. The tap
        // that follows must therefore start a new try while both wrong cards still lie open.
        game.Test.Steps(15);
        game.Tap(third);
        Assert.Equal(new[] { third }, game.Memory.currentButtons);
        Assert.Equal(1, game.Memory.tries);
        Assert.Equal(ButtonAnswer.Status.Opened, a.status);
        // Together with the 15 steps before, this makes 55, past the 45 steps that 0.75 s take at
        // 60 steps a second.
        game.Test.Steps(40);
        Assert.Equal((ButtonAnswer.Status.Closed, ButtonAnswer.Status.Closed), (a.status, b.status));
        Assert.Contains(MemorySounds.FlipBack, game.Host.Audio.Played);
        // The status is Closed before the turning motion has ended, so the rotation is compared
        // only after another half second.
        game.Test.Steps(30);
        Assert.Equal(Vector3.Zero, a.transform.localEulerAngles);
        // A tap on the open third card: no click, no action.
        int played = game.Host.Audio.Played.Count;
        game.Tap(third);
        Assert.Equal(played, game.Host.Audio.Played.Count);
        Assert.Equal(ButtonAnswer.Status.Opened, third.status);
    }

    [Fact]
    public void The_timer_runs_from_the_last_fade_to_the_last_pair_and_a_solved_table_keeps_its_bests_and_is_praised()
    {
        using var game = new MemoryGame();
        var m = game.Memory;
        game.Deal(2, 2, wait: false);
        game.Test.Steps(5);
        // Five steps in, the cards are still fading, and the clock must not have moved yet.
        Assert.Equal(0, m.time);
        Assert.True(game.Test.StepUntil(() => m.state == BrenvikMemory.State.Started, 600));
        Assert.Equal("Time: 0.0 / Best: ?", m.timeLabel!.text);
        Assert.Equal("Tries: 0 / Best: ?", m.triesLabel!.text);
        var (a, b) = game.Mismatch();
        game.Tap(a);
        game.Tap(b);
        // A full second lets the wrong pair turn back, so that all four cards are closed before
        // the pairs are tapped. The mismatch counts one try and the two pairs one each, which
        // gives the 3 tries expected below.
        game.Test.Steps(60);
        foreach (int pair in new[] { 0, 1 })
        {
            var (x, y) = game.Pair(pair);
            game.Tap(x);
            game.Tap(y);
            game.Test.Steps(30);
        }
        Assert.Equal(BrenvikMemory.State.Finished, m.state);
        float time = m.time;
        Assert.True(time > 0);
        // Two and a half seconds bring up the praise; the equal time afterwards shows that the
        // clock stopped at the last pair and not at the praise.
        game.Test.Steps(150);
        Assert.Equal(time, m.time);
        Assert.True(m.rightAnswerLabel!.gameObject.activeSelf);
        Assert.Equal("Good job !", m.rightAnswerLabel.text);
        // The settings keys end in the table size, so each size keeps its own bests.
        Assert.Equal(3, game.Host.Settings.GetInt("InApp_Memory_tries_2x2"));
        Assert.Equal(time, game.Host.Settings.GetFloat("InApp_Memory_time_2x2"), 3);
        game.Test.Step();
        Assert.Equal("Tries: 3 / Best: 3", m.triesLabel.text);
        // A new table follows 1.1 s after the praise.
        Assert.True(game.Test.StepUntil(() => m.state == BrenvikMemory.State.None, 120));
        Assert.All(m.buttonAnswers, c => Assert.Equal(ButtonAnswer.Status.Closed, c.status));
    }

    [Fact]
    public void The_praises_take_turns_over_the_tables_solved_one_after_another()
    {
        using var game = new MemoryGame();
        var m = game.Memory;
        game.Deal(2, 2);
        var praises = new List<string>();
        // Four praises take turns, so the fifth table is the one that shows the wrap back to the
        // first.
        for (int table = 0; table < 5; table++)
        {
            for (int pair = 0; pair < m.buttonAnswers.Count / 2; pair++)
            {
                var (x, y) = game.Pair(pair);
                game.Tap(x);
                game.Tap(y);
                game.Test.Steps(30);
            }
            // The praise has to be read before the next wait, because the new table replaces it.
            // Waiting for Started then makes sure the next round taps the new table's cards once
            // they have faded in.
            Assert.True(game.Test.StepUntil(() => m.rightAnswerLabel!.gameObject.activeSelf, 300), "no praise");
            praises.Add(m.rightAnswerLabel!.text);
            Assert.True(game.Test.StepUntil(() => m.state == BrenvikMemory.State.Started, 600), "no new table");
        }
        Assert.Equal(new[] { "Good job !", "Well done !", "Super !", "Correctly !", "Good job !" }, praises);
    }

    [Fact]
    public void A_press_slid_off_a_button_only_cancels_and_the_title_leads_from_the_table_to_the_menu()
    {
        using var game = new MemoryGame();
        var size = game.Host.FindAll("Size 2x3").Single();
        var p = Camera.Main(game.Host)!.WorldToScreenPoint(size.transform.position);
        game.Test.Platform.PressMouse(p.X, game.Host.Screen.height - p.Y);
        game.Test.Step();
        // The pointer leaves the button while still pressed, so the release happens off it: the
        // cancel sound is played and the menu stays. The later tap at the first point shows that
        // the button itself works.
        game.Test.Platform.MoveMouse(5, 5);
        game.Test.Step();
        game.Test.Platform.ReleaseMouse();
        game.Test.Step();
        Assert.Equal(Game.State.MENU, Game.Instance!.state);
        Assert.Equal("menu_cancel", game.Host.Audio.Played[^1]);
        game.Test.Tap(p.X, game.Host.Screen.height - p.Y);
        Assert.Equal(Game.State.GAME_PLAY, Game.Instance.state);
        game.Test.Step();
        var title = game.Host.Find("Title")!;
        Assert.Same(MemoryTitleArt.Play, title.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        title.GetComponent<Title>()!.ButtonAction();
        Assert.Equal(Game.State.MENU, Game.Instance.state);
        Assert.True(game.Host.Find("Menu")!.activeSelf);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Back_or_Return_goes_from_the_table_to_the_menu_and_from_the_menu_to_the_hub(Key key)
    {
        using var game = new MemoryGame();
        game.Deal(2, 2, wait: false);
        game.Test.PressAndRelease(key);
        Assert.Equal(Game.State.MENU, Game.Instance!.state);
        // The first press only changes the state inside the Memory scene; it takes the second,
        // made from the menu, to load the hub scene.
        Assert.Equal("Memory", game.Test.ActiveScene);
        game.Test.PressAndRelease(key);
        Assert.True(game.Test.StepUntil(() => game.Test.ActiveScene == "Ovoleta First Page", 60));
    }

    [Fact]
    public void The_sound_switch_mutes_the_memory_game_only_and_shows_its_mark_from_the_switch_as_it_is()
    {
        using var game = new MemoryGame();
        var sound = game.Host.Find("Sound")!;
        sound.GetComponent<ButtonSound>()!.ButtonAction();
        Assert.False(BrenvikInAppMemory.AudioController.areSoundsEnabled);
        // Each game has an AudioController type of its own with its own static switch, so muting
        // one must leave the other as it was.
        Assert.True(Brenvik15Puzzle.AudioController.areSoundsEnabled);
        Assert.True(sound.transform.GetChild(0).gameObject.activeSelf);
        int played = game.Host.Audio.Played.Count;
        BrenvikInAppMemory.AudioController.Instance!.PlaySound(MemorySounds.Flip);
        Assert.Equal(played, game.Host.Audio.Played.Count);
        // Reloading builds the Sound button anew, so a visible mark afterwards can only come from
        // the static switch, not from the object that was clicked.
        game.Host.Scenes.LoadScene(MemoryScene.SceneName);
        game.Test.Steps(2);
        Assert.True(game.Host.Find("Sound")!.transform.GetChild(0).gameObject.activeSelf);
    }
}
