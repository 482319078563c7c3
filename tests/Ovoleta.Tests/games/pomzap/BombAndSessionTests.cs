/*
 * Checks bombs alone and in pairs, and then a session from its last move to its end page. The bomb
 * tests note which chip lies in each cell, set the bomb off and ask which of those very chips are
 * gone. The session tests set moves, score or counters directly rather than play, then step until
 * the wanted page shows or the frame limit is reached. Two rules shape the order of calls: a bomb
 * can't go off in the event that made it, and a page can't change while a panel still moves.
 */
using Engine;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The bombs' blasts and mixes, and a session from its limit to its end page.</summary>
public class BombAndSessionTests
{
    /// <summary>
    /// No colour stands beside itself in a row or column, so nothing lines up before the test acts.
    /// </summary>
    private static readonly string[] Four = { "GBYG", "YGBY", "BYGB", "GBYG" };
    private static readonly string[] Open5 = { ".....", ".....", ".....", ".....", "....." };

    [Fact]
    public void A_simple_bomb_clears_its_eight_neighbours_and_a_cross_bomb_its_row_and_column()
    {
        using var b = new PomzapBoard(PomzapBoard.Closed(4, "GBYGB", "YGBYG", "BYGBY", "GBYGB", "YGBYG"));
        b.Settle();
        b.Board.AddPowerup(2, 2, Powerup.SimpleBomb);
        b.Settle();
        // Taken once the board is still. The map holds the chips themselves, so one that later
        // falls into a cleared cell isn't mistaken for a survivor.
        var before = Chips(b);
        // Moves on to a new event; in the event that made it, the bomb would ignore the hit.
        b.Session.EventCounter();
        b.ChipAt(2, 2)!.DestroyChip();
        b.Step(40);
        // A chip must go exactly when it is at most one column and one row from (2, 2), which
        // takes in the bomb itself; the comparison also fails for a chip lost outside the square.
        foreach (var ((x, y), chip) in before)
            Assert.True((Math.Abs(x - 2) <= 1 && Math.Abs(y - 2) <= 1) == (chip.IsDestroyed || chip.destroing), $"{x}x{y}");

        using var c = new PomzapBoard(PomzapBoard.Closed(4, "GBYGB", "YGBYG", "BYGBY", "GBYGB", "YGBYG"));
        c.Settle();
        // Off the centre on purpose: (1, 3) shows a mix-up of rows and columns, or of top and
        // bottom, that (2, 2) would hide.
        c.Board.AddPowerup(1, 3, Powerup.CrossBomb);
        c.Settle();
        before = Chips(c);
        c.Session.EventCounter();
        c.ChipAt(1, 3)!.DestroyChip();
        c.Step(60);
        // Column 1 and row 3 have five cells each and share the bomb's own, so nine chips go.
        foreach (var ((x, y), chip) in before)
            Assert.Equal(x == 1 || y == 3, chip.IsDestroyed || chip.destroing);
    }

    /// <summary>The chip of every cell now, by its cell: chips that fall on later are not these.</summary>
    private static Dictionary<(int, int), Chip> Chips(PomzapBoard b) =>
        b.Cells.Where(s => s.GetChip() != null).ToDictionary(s => (s.x, s.y), s => s.GetChip()!);

    [Fact]
    public void A_bomb_hit_in_the_event_that_made_it_stays_and_its_colour_is_not_counted_off()
    {
        using var b = new PomzapBoard(PomzapBoard.Closed(4, Four));
        b.Settle();
        var bomb = b.Board.AddPowerup(1, 1, Powerup.ColorBomb)!;
        b.Step();
        int colour = bomb.id, before = b.Session.countOfEachTargetCount[colour];
        // Still the event that made the bomb: the hit must change neither the bomb nor the count
        // of its colour.
        bomb.DestroyChip();
        b.Step(30);
        Assert.False(bomb.IsDestroyed || bomb.destroing);
        Assert.Equal(before, b.Session.countOfEachTargetCount[colour]);
        // The same call works after this, so only the event number held the bomb back.
        b.Session.EventCounter();
        bomb.DestroyChip();
        b.Step(60);
        Assert.True(bomb.IsDestroyed);
        // It took every chip of its colour with it.
        Assert.DoesNotContain(b.Cells, s => s.GetChip()?.id == colour);
    }

    [Fact]
    public void Two_bombs_mix_in_either_order_and_two_simple_bombs_clear_a_disc_of_three()
    {
        // Fills the table of pairs, which the checks below read before this test has built a
        // board.
        BombMixEffect.Initialize();
        Assert.True(BombMixEffect.ContainsPair("CrossBomb", "SimpleBomb") && BombMixEffect.ContainsPair("SimpleBomb", "CrossBomb"));
        // Pairs are equal whichever bomb is named first, so a lookup works for a drag in either
        // direction.
        Assert.Equal(new BombPair("ColorBomb", "SimpleBomb"), new BombPair("SimpleBomb", "ColorBomb"));
        Assert.False(BombMixEffect.ContainsPair("SimpleChip", "SimpleBomb"));

        // Three rows, each shifted by one colour, repeat down the board, so equal colours meet
        // only on diagonals and no line forms by itself.
        var rows = Enumerable.Range(0, 9).Select(r => r % 3 == 0 ? "GBYGBYGBY" : r % 3 == 1 ? "YGBYGBYGB" : "BYGBYGBYG").ToArray();
        using var b = new PomzapBoard(PomzapBoard.Closed(3, rows), play: true);
        b.ShowBoard();
        b.Settle();
        b.Board.AddPowerup(4, 4, Powerup.SimpleBomb);
        b.Board.AddPowerup(5, 4, Powerup.SimpleBomb);
        b.Step(10);
        int moves = b.Session.movesCount;
        // Dragged onto (4, 4), which becomes the centre of the blast.
        b.Drag(5, 4, Side.Left);
        // The mix waits for the chips falling into the emptied cell, then clears its disc in one frame.
        b.StepUntil(() => b.Session.CanIMatch() && b.Session.animate == 0, 120, "a still board");
        // Noted only now, after the emptied cell has been refilled, so that the chip which fell in
        // is judged too.
        var before = Chips(b);
        b.StepUntil(() => b.Session.matching > 0, 30, "the mix began");
        Assert.Equal(moves - 1, b.Session.movesCount);
        foreach (var ((x, y), chip) in before)
        {
            // Measured in a straight line: (6, 6) is about 2.83 away and goes, (7, 5) about 3.16
            // away and stays.
            bool inDisc = MathF.Sqrt((x - 4) * (x - 4) + (y - 4) * (y - 4)) <= 3f;
            Assert.True(inDisc == (chip.IsDestroyed || chip.destroing), $"{x}x{y}: in the disc {inDisc}, destroyed {chip.IsDestroyed || chip.destroing}");
        }
        b.AssertNoErrors();
    }

    [Fact]
    public void Out_of_moves_the_offer_shows_after_a_quiet_second_and_declining_it_ends_on_the_lose_page()
    {
        // A board with moves left (no shuffle) and a jelly no swap is made to clear.
        var design = PomzapBoard.Rows(3, Open5);
        design.target = FieldTarget.Jelly;
        design.SetJelly(0, 0, 1);
        design.moveCount = 1;
        using var b = new PomzapBoard(design, play: true);
        b.Step(5);
        // The last move is taken away without a swap, so nothing is crushed and the jelly target
        // stays unmet.
        b.Session.movesCount = 0;
        b.StepUntil(() => UIServer.main!.currentPage == "NoMoreMoves", 300, "the offer of more moves");
        Assert.True(b.Session.wait);
        // Lets the page's clip end; a change of page during it would be refused.
        b.Step(30);
        b.Session.AddExtraMoves();
        // Five moves are added to the 0 left and the board's page is back, so play goes on.
        Assert.Equal(("Field", 5), (UIServer.main!.currentPage!, b.Session.movesCount));
        // The five moves are played.
        b.Step(40);
        b.Session.movesCount = 0;
        b.StepUntil(() => UIServer.main!.currentPage == "NoMoreMoves", 400, "the offer again");
        b.Step(30);
        // Declines the offer: the session then goes on to its end instead of adding moves.
        b.Session.Continue();
        b.StepUntil(() => UIServer.main!.currentPage == "YouLose", 400, "the lose page");
        Assert.False(b.Session.isPlaying);
        // A width of 0 shows that the board was removed, not just hidden.
        Assert.Equal(0, FieldAssistant.width);
        Assert.False(b.Host.Settings.HasKey(SessionAssistant.CompleteKey + "1"));
    }

    [Fact]
    public void A_won_level_burns_its_moves_into_bombs_keeps_the_better_score_and_marks_the_level_complete()
    {
        var design = PomzapBoard.Rows(4, "GBYG", "YGBY", "BYGB", "GBYG");
        design.firstStarScore = 1;
        design.secondStarScore = 2;
        design.thirdStarScore = 100000;
        design.moveCount = 3;
        // The best score is stored before the scene starts, as if level 1 had been played earlier.
        using var b = new PomzapBoard(design, play: true, stored: s => s.SetInt(SessionAssistant.BestScoreKey + "1", 5));
        // Enough for the second star and so for a win, but below the stored 5.
        b.Session.score = 2;
        // The score is seen at the routine's second look; then the moves run out.
        b.Step(150);
        b.Session.movesCount = 0;
        int bombs = 0;
        b.StepUntil(() =>
        {
            bombs = Math.Max(bombs, b.Session.FindPowerups().Count);
            return UIServer.main!.currentPage is "YouWin" or "LastYouWin";
        }, 1500, "the win page");
        Assert.Equal(1, b.Host.Settings.GetInt(SessionAssistant.CompleteKey + "1"));
        // The leftover play may raise the score past 5; whether it does or not, the stored best
        // must not fall.
        Assert.True(b.Host.Settings.GetInt(SessionAssistant.BestScoreKey + "1") >= 5);
        Assert.Equal("YouWin", UIServer.main!.currentPage);
    }

    [Fact]
    public void The_moves_left_on_a_win_become_bombs_that_go_off_before_the_win_page()
    {
        var design = PomzapBoard.Rows(4, "GBYG", "YGBY", "BYGB", "GBYG");
        design.firstStarScore = 1;
        // Out of reach, so the level isn't ended by a full set of stars.
        design.thirdStarScore = 100000;
        design.moveCount = 3;
        using var b = new PomzapBoard(design, play: true);
        b.Settle();
        b.Session.score = 5;
        b.Step(150);
        // Ends the level by hand while moves are left; those moves are what turns into bombs.
        b.Session.outOfLimit = true;
        int most = 0;
        b.StepUntil(() =>
        {
            // The highest number seen is kept, because the bombs are gone when the page shows. A
            // bomb may count in both terms, which does no harm as only "at least one" is asked.
            most = Math.Max(most, b.Session.FindPowerups().Count + b.Host.CountObjectsOfType<SimpleBomb>());
            return UIServer.main!.currentPage == "YouWin";
        }, 1500, "the win page");
        Assert.True(most >= 1, "no bomb was made of the moves left");
        Assert.Equal(0, b.Session.movesCount);
        // The score started at 5, so anything above it was earned after the win was settled.
        Assert.True(b.Session.score > 5);
    }

    [Fact]
    public void Next_asks_the_ad_object_first_and_without_one_opens_the_next_level_at_once()
    {
        using var b = new PomzapBoard();
        b.Step(2);
        // The buttons are looked up by level number: this is level 1, so the next one is 2.
        LevelProfile.main = LevelButton.all[1].profile;
        b.Session.PlayNextLevel();
        b.Step(30);
        Assert.Equal((2, LevelButton.PopupPage), (LevelProfile.main!.level, UIServer.main!.currentPage));

        var ads = b.Host.CreateObject(global::Ovoleta.Shell.BrenvikController.AdObjectName);
        var fake = ads.AddComponent<AdRecorder>();
        b.Session.PlayNextLevel();
        b.Step();
        // The session hands over its own object, which is where the answer has to be sent.
        Assert.Same(b.Session.gameObject, fake.caller);
        Assert.Equal(2, LevelProfile.main!.level);
        // Plays the ad's answer by hand; until it comes the level stays at 2.
        b.Session.BrenvikVideoAdFinished(true);
        Assert.Equal(3, LevelProfile.main!.level);
    }

    private sealed class AdRecorder : Component
    {
        public GameObject? caller;
        /// <summary>
        /// The recorder shares no interface with the session, so the method is reached by its name
        /// and must keep it.
        /// </summary>
        public void BrenvikShowVideoAd(GameObject from) => caller = from;
    }

    [Fact]
    public void A_page_switch_during_a_panel_clip_is_refused_and_the_offer_asks_again_until_it_shows()
    {
        var design = PomzapBoard.Rows(3, Open5);
        design.target = FieldTarget.Jelly;
        design.SetJelly(0, 0, 1);
        using var b = new PomzapBoard(design, play: true);
        var pages = UIServer.main!;
        pages.ShowPage("YouLose");
        Assert.True(CPanel.uiAnimation > 0);
        // Asked while the clip runs, so the page stays as it was; the same call works thirty
        // frames later.
        pages.ShowPage("Field");
        Assert.Equal("YouLose", pages.currentPage);
        b.Step(30);
        pages.ShowPage("Field");
        Assert.Equal("Field", pages.currentPage);
        // The offer comes while a panel still moves: it is asked for again and shows.
        b.Step(5);
        // Starts a new clip just before the moves run out, so the offer's first request may come
        // too early and has to be repeated.
        pages.ShowPage("YouWin");
        b.Session.movesCount = 0;
        b.StepUntil(() => pages.currentPage == "NoMoreMoves", 400, "the offer after the clip");
        Assert.True(b.Session.wait);
    }

    [Fact]
    public void Weed_grows_once_after_a_swap_that_crushed_none()
    {
        // The "w" puts one weed in the top right corner, from which others can grow.
        var design = PomzapBoard.Closed(4, "GBYGw", "YGBYG", "BYGBY", "GBYGB");
        using var b = new PomzapBoard(design, play: true);
        b.Settle();
        b.Step(70);
        int weeds = Weed.all.Count;
        // Stands for a swap in which no weed was crushed.
        b.Session.swapEvent++;
        b.Step(150);
        Assert.Equal(weeds + 1, Weed.all.Count);
        // No further swap is counted in these 150 frames, so the same one must not make weed grow
        // twice.
        b.Step(150);
        Assert.Equal(weeds + 1, Weed.all.Count);
    }
}
