/*
 * Plays both 2048 games on a headless host and checks moves, animation, input, the levels view,
 * game over, the shared best score and the computer player. The nested G2048Game starts the scenes
 * and offers the usual path: Set a board, send input, Settle, then look at grid, tiles, score or
 * ads. Some tests write score or gameState directly and step, so that the game reacts as if it had
 * got there by play. Boards are written row by row, but the grid is indexed by column first.
 */
using System.Numerics;
using Color2048MiniGame;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Puzzle.G2048;
using Ovoleta.Tests.Games.Pindora;
using static Ovoleta.Tests.Games.Puzzle.G2048.G2048RulesTests;
using States = Ovoleta.Games.Puzzle.G2048.Game2048Core.GameStates;

namespace Ovoleta.Tests.Games.Puzzle.G2048;

/// <summary>
/// The output helper receives the timing line of the deep search test.
/// </summary>
public class G2048GameTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private sealed class G2048Game : IDisposable
    {
        /// <summary>
        /// The host is created unstarted because the best score and the game's configuration must
        /// be in place before the first scene loads. A best below zero means that none is stored.
        /// The constructor fails unless the game is waiting for input after three steps.
        /// </summary>
        public G2048Game(bool colour = false, int best = -1, Dictionary<string, string>? config = null)
        {
            Test = new TestHost(start: false, config: config);
            if (best >= 0) Host.Settings.SetInt(Game2048Core.BestKey, best);
            OvoletaGame.Configure(Host);
            Ads = FakeAds.Make(Host);
            SceneDefinition first = new G2048Scene(), second = new GameColourScene();
            // Both games are registered either way; the swap decides which is first and so opens.
            if (colour) (first, second) = (second, first);
            Host.Start(new[] { first, second, new DelegateScene("Ovoleta First Page", _ => { }) });
            Test.Steps(3);
            Assert.Equal(States.waitingForInput, Game.gameState);
        }

        public TestHost Test { get; }
        public EngineHost Host => Test.Host;
        /// <summary>
        /// Looked up on every read, so it follows a change of scene. A local copy taken before Open
        /// still points at the old scene's game.
        /// </summary>
        public Game2048Core Game => Host.FindObjectOfType<Game2048Core>()!;

        /// <summary>Opens the other 2048 game in this host.</summary>
        public void Open(string scene)
        {
            Host.Scenes.LoadScene(scene);
            Test.Steps(3);
            Assert.Equal(scene, Test.ActiveScene);
        }
        public FakeAds Ads { get; }

        public List<GameObject> Tiles => Host.FindGameObjectsWithTag(Game2048Core.TileTag);

        /// <summary>Puts this board on the game and shows it, as after a redraw.</summary>
        public void Set(int[,] board)
        {
            // Cloned, because Sample is shared between tests and a move could otherwise write into
            // it. Score and level are left as they were.
            Game.grid = (int[,])board.Clone();
            Game.showTheGrid();
            Test.Step();
        }

        /// <summary>
        /// A move is over when the game waits for input again or has ended; 120 steps without
        /// either fail the test.
        /// </summary>
        public void Settle() => Assert.True(Test.StepUntil(() => Game.gameState is States.waitingForInput or States.over, 120));

        public int MoveSounds => Test.Platform.Sounds.Count(s => s.clip == "g2048_move");

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// The first index is the column, the second the row: grid[0, 2] is the 8 that opens the third
    /// row, and its tile is named "0_2".
    /// </summary>
    private static readonly int[,] Sample = Board(new[] { 2, 2, 0, 4 }, new[] { 0, 4, 0, 4 }, new[] { 8, 0, 8, 2 }, new[] { 0, 0, 0, 2 });

    /// <summary>
    /// Third row as an example: 8 0 8 2 becomes 16 2 0 0 to the left and 0 0 16 2 to the right.
    /// Fourth column going up: 4 4 2 2 becomes 8 4 0 0, where the new 4 does not join again.
    /// </summary>
    public static TheoryData<string, int[,]> Moves() => new()
    {
        { "left", Board(new[] { 4, 4, 0, 0 }, new[] { 8, 0, 0, 0 }, new[] { 16, 2, 0, 0 }, new[] { 2, 0, 0, 0 }) },
        { "right", Board(new[] { 0, 0, 4, 4 }, new[] { 0, 0, 0, 8 }, new[] { 0, 0, 16, 2 }, new[] { 0, 0, 0, 2 }) },
        { "up", Board(new[] { 2, 2, 8, 8 }, new[] { 8, 4, 0, 4 }, new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 }) },
        { "down", Board(new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, new[] { 2, 2, 0, 8 }, new[] { 8, 4, 8, 4 }) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_is_an_upward_slide_on_the_turned_board_and_its_tiles_slide_to_their_real_cells(string move, int[,] expected)
    {
        using var game = new G2048Game();
        game.Set(Sample);
        var g = game.Game;
        // The moves are called directly, past input and redraw, so no new tile is dealt and the
        // grid can be compared whole.
        bool changed = move switch { "left" => g.moveLeft(), "right" => g.moveRight(), "up" => g.moveUp(0), _ => g.moveDown() };
        Assert.True(changed);
        Assert.Equal(expected, g.grid);
        // The tile at (0, 2) holds 8: it ends on its move's side of row 2 or column 0.
        var animator = game.Host.Find("0_2")!.GetComponent<TileAnimator>()!;
        // Going right, this 8 merges with the other 8 and stops at column 2, because the 2 keeps
        // column 3. Going up it stops below the 2, at row 1; going down it reaches row 3.
        var target = move switch { "left" => g.gridToWorldPosition(0, 2), "right" => g.gridToWorldPosition(2, 2), "up" => g.gridToWorldPosition(0, 1), _ => g.gridToWorldPosition(0, 3) };
        // The 8 already stands in column 0, so a move to the left gives it no distance to slide.
        if (move == "left") Assert.Equal(animator.oldPosition, animator.newPosition);
        else Assert.Equal(target, animator.newPosition);
    }

    [Fact]
    public void A_changing_move_slides_the_tiles_then_redraws_the_board_with_one_new_tile()
    {
        using var game = new G2048Game();
        game.Set(Sample);
        int sounds = game.MoveSounds;
        game.Test.PressAndRelease(Key.Left);
        Assert.NotEqual(States.waitingForInput, game.Game.gameState);
        game.Settle();
        // Sample holds 9 tiles; three merges to the left leave 6, and the new tile makes 7.
        Assert.Equal(7, CurrentTiles(game.Game.grid));
        Assert.Equal(7, game.Tiles.Count);
        // The merges made 4, 8 and 16, and a merge scores the value it makes: 4 + 8 + 16 = 28.
        Assert.Equal(28, game.Game.score);
        Assert.Equal(sounds + 1, game.MoveSounds);
        foreach (var tile in game.Tiles)
        {
            // The name is "column_row", which lets each tile drawn be checked against its own cell
            // of the grid.
            var name = tile.name.Split('_');
            Assert.Equal(game.Game.grid[int.Parse(name[0]), int.Parse(name[1])], tile.GetComponent<Tile>()!.value);
        }
    }

    [Fact]
    public void A_move_that_changes_nothing_plays_its_sound_but_adds_no_tile_and_keeps_the_tiles()
    {
        using var game = new G2048Game();
        var board = Board(new[] { 2, 0, 0, 0 }, new[] { 4, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 });
        game.Set(board);
        // The set holds the objects themselves, so tiles that were destroyed and drawn again with
        // the same values would fail.
        var before = game.Tiles.ToHashSet();
        int sounds = game.MoveSounds;
        game.Test.PressAndRelease(Key.Left);
        game.Settle();
        Assert.Equal(board, game.Game.grid);
        Assert.True(before.SetEquals(game.Tiles));
        Assert.Equal(sounds + 1, game.MoveSounds);
        Assert.False(game.Game.success);
    }

    private static int CurrentTiles(int[,] g) => G2048Rules.CurrentTiles(g);

    [Fact]
    public void Keys_move_on_release_the_last_released_arrow_wins_and_a_swipe_wins_over_keys()
    {
        using var game = new G2048Game();
        var p = game.Test.Platform;
        game.Set(Sample);
        p.PressKey(Key.Up);
        game.Test.Steps(5);
        // Holding a key for five frames does nothing; the move comes with the release.
        Assert.Equal(Sample, game.Game.grid);
        p.PressKey(Key.Right);
        game.Test.Step();
        // Both keys go up within one frame, Up first and Right last, and one movement must come
        // out of it.
        p.ReleaseKey(Key.Up);
        p.ReleaseKey(Key.Right);
        game.Test.Step();
        Assert.Equal(Game2048Core.Movement.right, game.Game.movement);
        game.Settle();

        game.Set(Sample);
        p.PressMouse(480, 300);
        game.Test.Step();
        p.PressKey(Key.Left);
        game.Test.Step();
        // y grows downwards here, so 300 to 150 is a swipe up. Left is released in the same frame
        // as the mouse, which makes the two inputs compete.
        p.MoveMouse(480, 150);
        p.ReleaseKey(Key.Left);
        p.ReleaseMouse();
        game.Test.Step();
        Assert.Equal(Game2048Core.Movement.up, game.Game.movement);
    }

    [Fact]
    public void Passing_a_threshold_opens_the_levels_view_where_nothing_moves_and_each_closing_asks_for_one_ad()
    {
        using var game = new G2048Game();
        var g = game.Game;
        game.Set(Sample);
        // Fifty points is the first threshold; the view must open on the next step without a move.
        g.score = 50;
        game.Test.Step();
        Assert.False(g.isMainCamera);
        Assert.True(g.levelsCamera!.enabled);
        Assert.False(g.mainCamera!.enabled);
        Assert.Equal("Level 2", g.levelText!.text);
        Assert.True(g.levelText.enabled && g.levelText2!.enabled);
        Assert.True(g.levelsParticles!.emitting);

        game.Test.PressAndRelease(Key.Left);
        Assert.Equal(Sample, g.grid);
        // Opening the view asks for no ad; the request comes when it closes.
        Assert.Empty(game.Ads.Requests);

        game.Test.Tap(100, 100);
        Assert.True(g.isMainCamera && g.mainCamera.enabled && !g.levelsCamera.enabled);
        Assert.False(g.levelText.enabled);
        Assert.False(g.levelsParticles.emitting);
        Assert.Single(game.Ads.Requests);
        Assert.Equal(g.gameObject, game.Ads.Requests[0]);

        g.score = 400;
        game.Test.Step();
        Assert.Equal("Level 3", g.levelText.text);
        // This time nobody taps: the view must close by itself within six seconds, with 10 frames
        // to spare, and still ask for its ad.
        game.Test.Steps(60 * 6 + 10);
        Assert.True(g.isMainCamera);
        Assert.Equal(2, game.Ads.Requests.Count);
        // The counter runs one behind the text, so it is 2 while the view says "Level 3".
        Assert.Equal(2, g.currentLevel);
    }

    [Fact]
    public void A_game_over_shows_the_panel_and_a_new_game_keeps_the_best_and_opens_the_levels_again_at_fifty()
    {
        using var game = new G2048Game();
        var g = game.Game;
        // Set ahead so that 700 points open no levels view, in which the key press would be
        // ignored.
        g.currentLevel = 6;
        // The board is full and no two neighbours are equal; the 8 in the corner touches two 4s.
        // No move is possible, so the game ends.
        game.Set(Board(new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 8 }));
        g.score = 700;
        game.Test.PressAndRelease(Key.Left);
        game.Settle();
        game.Test.Steps(2);
        Assert.Equal(States.over, g.gameState);
        Assert.True(g.gameOver!.activeSelf);
        Assert.Equal(700, g.best);
        Assert.Equal("0000700", g.hiScoreText!.text);

        game.Host.Find("New Game")!.GetComponent<Engine.Button>()!.Click();
        game.Test.Steps(2);
        Assert.False(g.gameOver.activeSelf);
        Assert.Equal(0, g.score);
        Assert.Equal(700, g.best);
        Assert.Equal(2, game.Tiles.Count);
        // The view opening at 50 again shows that the new game also put the level counter back
        // from 6.
        g.score = 50;
        game.Test.Step();
        Assert.False(g.isMainCamera);
    }

    [Fact]
    public void Both_games_keep_one_best_score_written_only_at_a_game_over_that_beats_it()
    {
        using var game = new G2048Game(colour: true, best: 1200);
        var g = game.Game;
        Assert.IsType<GameColour>(g);
        Assert.Equal(1200, g.best);
        // Above the stored best, but the game still runs, so the setting must keep 1200.
        g.score = 1300;
        game.Test.Steps(3);
        Assert.Equal(1200, game.Host.Settings.GetInt(Game2048Core.BestKey));
        g.score = 900;
        g.gameState = States.over;
        game.Test.Steps(2);
        Assert.Equal(1200, game.Host.Settings.GetInt(Game2048Core.BestKey));
        // A new game separates the two game overs, so the second is judged with its own score.
        g.newGame();
        game.Test.Steps(2);
        g.score = 1500;
        g.gameState = States.over;
        game.Test.Steps(2);
        Assert.Equal(1500, g.best);
        Assert.Equal(1500, game.Host.Settings.GetInt(Game2048Core.BestKey));

        game.Open(G2048Scene.SceneName);
        Assert.IsType<Game>(game.Game);
        // The other scene's component has to pick up 1500 from the shared setting; g belongs to
        // the scene just left.
        Assert.Equal(1500, game.Game.best);
        Assert.Equal("0001500", game.Game.hiScoreText!.text);
    }

    [Fact]
    public void A_tile_that_does_not_move_stays_finished_a_second_start_slides_once_and_a_pop_in_counts_as_finished()
    {
        using var game = new G2048Game(colour: true);
        game.Set(Board(new[] { 2, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 }));
        var tile = game.Tiles.Single();
        var a = tile.GetComponent<TileAnimatorColour>()!;
        // A tile of 2 has power 1, as 2 to the power 1 is 2.
        Assert.Equal(0, tile.GetComponent<TileColour>()!.power - 1);
        // No new position was set, so starting the slide must not leave the tile unfinished, or a
        // move would wait on tiles that stand still.
        a.animatePositionChange();
        Assert.True(a.isFinished());

        a.setPosition(tile.transform.position, tile.transform.position + new Vector3(1.48f, 0, 0));
        a.animatePositionChange();
        Assert.False(a.isFinished());
        // The second start falls in the middle of the slide and must add no tween, so the host
        // still runs one.
        a.animatePositionChange();
        Assert.Equal(1, game.Host.Tweens.Count);
        game.Test.Steps(5);
        Assert.True(a.isFinished());

        tile.transform.localScale = Vector3.Zero;
        a.entryAnimation();
        // The pop-in has begun at scale zero, yet the tile reports itself finished, so
        // checkForAnimation is true and the game need not wait for the growth.
        Assert.True(a.isFinished());
        Assert.True(game.Game.checkForAnimation());
        game.Test.Steps(30);
        Assert.Equal(TileAnimatorCore.PoppedScale, tile.transform.localScale);
    }

    [Fact]
    public void The_computer_player_moves_every_interval_only_when_switched_on()
    {
        using var game = new G2048Game();
        var g = game.Game;
        game.Test.Steps(30);
        Assert.Equal(2, game.Tiles.Count);
        g.solver = true;
        game.Test.Steps(60);
        Assert.True(game.Tiles.Count > 2);
    }

    [Fact]
    public void A_deep_computer_step_is_spread_over_frames_within_the_budget_and_plays_the_move_of_the_whole_search()
    {
        using var game = new G2048Game(config: new Dictionary<string, string> { [Ovoleta.Essentials.DeveloperSwitch.Key] = "on" });
        var g = game.Game;
        var test = game.Test;
        float bar = test.Host.Screen.height - 40 + 15;
        // Two taps on the same spot of the developer bar bring the search depth to 3; the tap
        // further left switches the solver on.
        test.Tap(186 + 60, bar);
        test.Tap(186 + 60, bar);
        Assert.Equal(3, (int)g.sliderDepth);
        test.Tap(8 + 85, bar);
        Assert.True(g.solver);

        // A separate solver that searches in one call, so it touches neither the game's search nor
        // its work counter.
        var reference = new G2048Solver();
        int moves = 0, longest = 0, widest = 0, frames = 0;
        double worstMs = 0;
        var clock = new System.Diagnostics.Stopwatch();
        while (moves < 6 && frames < 3000)
        {
            // Copied before the step, because the step may play the move and change the grid that
            // the reference must search.
            var before = (int[,])g.grid.Clone();
            bool waiting = g.gameState == States.waitingForInput;
            long work = g.KISolver.Work;
            clock.Restart();
            test.Step();
            // The time is reported and not asserted, so a slow machine cannot fail the test; the
            // limit that counts is the work done.
            worstMs = Math.Max(worstMs, clock.Elapsed.TotalMilliseconds);
            frames++;
            // Work is a running total, so the difference across one step is what this frame spent.
            int spent = (int)(g.KISolver.Work - work);
            Assert.InRange(spent, 0, Game2048Core.SearchBudget);
            // Counts the frames since the last move that ended with the search still open. A
            // search over four frames gives three here and plays its move in the fourth, hence the
            // widest + 1 in the output.
            if (g.KISolver.Searching) widest = Math.Max(widest, ++longest);
            // The game left the waiting state in this very step, so the move just chosen belongs
            // to the board in before.
            if (waiting && g.gameState != States.waitingForInput)
            {
                int expected = reference.bestDirection(before, 3);
                Assert.Equal((Game2048Core.Movement)G2048Solver.ToMovement(expected, 0), g.movement);
                moves++;
                longest = 0;
            }
            Assert.True(longest < 2000, "a search that never finishes");
        }
        Assert.Equal(6, moves);
        // At least two frames in one search ended unfinished; otherwise the depth was too small to
        // test the spreading.
        Assert.True(widest > 1, "no search went on over frames");
        output.WriteLine($"six moves at depth 3 in {frames} frames, a search over at most {widest + 1} frames, the slowest frame {worstMs:0.0} ms");
    }
}
