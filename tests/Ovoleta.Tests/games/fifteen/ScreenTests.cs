/*
 * Walks the fifteen puzzle through its screens and checks what is shown, which state follows a
 * button, when an ad is asked for and how the sound switch carries over. Tests press a button by
 * tapping an object found by name, or call the component's action directly when the screen around
 * it does not matter. Panels follow the game's state on a step, so a Step stands between a change
 * of state and a look at the panels. FifteenGame supplies the host, the board and, on request, a
 * fake ad source.
 */
using Brenvik15Puzzle;
using Engine;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

public class ScreenTests
{
    [Fact]
    public void Each_state_shows_its_one_panel_and_the_game_list_arrows_show_on_the_main_menu_only()
    {
        using var game = new FifteenGame();
        // Indexed by the numeric value of Game.State, so the order here must match that enum.
        string[] panels = { "MainMenu", "PopupDifficulty", "GamePlay", "PopupSuccess" };
        var arrows = game.Host.FindAll(Ovoleta.Hub.GameListControls.CanvasName).Single();
        // The main menu comes first and last, so the arrows are seen to return as well as to
        // vanish.
        foreach (var state in new[] { Game.State.MainMenu, Game.State.PopupDifficulty, Game.State.GamePlay, Game.State.PopupSuccess, Game.State.MainMenu })
        {
            game.Game.state = state;
            game.Step();
            // The full list of active panels is compared, so a second panel left open fails as
            // surely as a missing one.
            Assert.Equal(new[] { panels[(int)state] }, panels.Where(p => game.Host.FindAll(p).Single().activeSelf));
            Assert.Equal(state == Game.State.MainMenu, arrows.activeSelf);
        }
    }

    [Fact]
    public void The_menu_leads_by_its_buttons_from_a_mode_and_a_size_to_play_with_one_ad_and_back()
    {
        using var game = new FifteenGame(adObject: true);
        game.Tap(game.Host.Find("Numbers")!);
        Assert.Equal(Game.State.PopupDifficulty, game.Game.state);
        Assert.Equal(Game.Mode.Numbers, game.Game.mode);
        game.Step();
        game.Tap(game.Host.Find("Size 4x5")!);
        game.Step();
        // The board asks for the ad and waits for it; the size button asks for none.
        Assert.Equal(new[] { "Board" }, game.Ads!.Requests.Select(r => r.name));
        Assert.Equal((4, 5), (game.Table.rows, game.Table.cols));
        // No stones exist until the ad is answered; after Answer and one step, the 4 * 5 - 1 = 19
        // stones are there.
        Assert.Empty(game.Table.stones);
        game.Ads.Answer();
        game.Step();
        Assert.Equal(19, game.Table.stones.Count);
        Assert.All(game.Table.stones, s => Assert.True(s.transform.GetChild(0).gameObject.activeSelf));
        game.Tap(game.Host.Find("Menu")!);
        Assert.Equal(Game.State.MainMenu, game.Game.state);
    }

    [Fact]
    public void The_next_puzzle_brings_the_next_picture_after_the_last_the_first_and_asks_for_one_ad()
    {
        using var game = new FifteenGame(adObject: true);
        // Without an answer at once, Start would leave the board waiting for its ad.
        game.Ads!.AnswerAtOnce = true;
        game.Start(3, 3, Game.Mode.Pictures, scramble: false);
        Assert.Equal(3, game.Game.tableTextures.Count);
        // Index 2 is the last of the three pictures, so the next puzzle has to wrap round to 0.
        game.Game.tableTexturesIndex = 2;
        // An unscrambled board is already solved, so the success popup comes without a move.
        Assert.True(game.Test.StepUntil(() => game.Game.state == Game.State.PopupSuccess, 600));
        game.Step();
        // Counted after the popup has opened, so the request made for the first board does not
        // blur the one that Next makes.
        int asked = game.Ads.Requests.Count;
        game.Tap(game.Host.Find("Next")!);
        game.Step();
        Assert.Equal(0, game.Game.tableTexturesIndex);
        Assert.Equal(Game.State.GamePlay, game.Game.state);
        Assert.Equal(asked + 1, game.Ads.Requests.Count);
        Assert.Same(FifteenPictures.All[0], game.Table.stones[0]._mat!.mainTexture);
    }

    [Fact]
    public void A_screen_button_waits_through_the_solved_look_unless_it_works_then()
    {
        using var game = new FifteenGame();
        game.Start(3, 3, scramble: false);
        game.UntilPlay();
        // The unscrambled board is in its solved look, and the button ignores the press until its
        // flag allows it to act then.
        Assert.True(game.Table.isPuzzleSolved);
        var menu = game.Host.Find("Menu")!.GetComponent<ButtonState>()!;
        menu._Action();
        Assert.Equal(Game.State.GamePlay, game.Game.state);
        menu.isActiveOnPuzzleSolved = true;
        menu._Action();
        Assert.Equal(Game.State.MainMenu, game.Game.state);
    }

    /// <summary>
    /// The last case casts 9, one past the nine sizes 0 to 8. Its expected 3 by 3 is the size a new
    /// game starts with, so it proves that nothing changed.
    /// </summary>
    [Theory]
    [InlineData(ButtonTableSize.TableSize.TABLE_3x3, 3, 3)]
    [InlineData(ButtonTableSize.TableSize.TABLE_4x4, 4, 4)]
    [InlineData(ButtonTableSize.TableSize.TABLE_5x5, 5, 5)]
    [InlineData(ButtonTableSize.TableSize.TABLE_3x4, 3, 4)]
    [InlineData(ButtonTableSize.TableSize.TABLE_4x3, 4, 3)]
    [InlineData(ButtonTableSize.TableSize.TABLE_3x5, 3, 5)]
    [InlineData(ButtonTableSize.TableSize.TABLE_5x3, 5, 3)]
    [InlineData(ButtonTableSize.TableSize.TABLE_4x5, 4, 5)]
    [InlineData(ButtonTableSize.TableSize.TABLE_5x4, 5, 4)]
    [InlineData((ButtonTableSize.TableSize)9, 3, 3)]
    public void A_size_button_sets_its_rows_and_columns_and_a_value_beyond_the_nine_changes_nothing(ButtonTableSize.TableSize size, int rows, int cols)
    {
        using var game = new FifteenGame();
        // The game has just opened on its menu and the size buttons may be hidden, so inactive
        // objects are searched too.
        var button = game.Host.FindObjectOfType<ButtonTableSize>(includeInactive: true)!;
        button.tableSize = size;
        button.ButtonAction();
        Assert.Equal((rows, cols), (game.Table.rows, game.Table.cols));
    }

    [Fact]
    public void The_sound_button_shows_the_switch_as_it_is_and_its_switch_silences_the_egg_scene_too()
    {
        using var game = new FifteenGame();
        var sound = game.Host.Find("Sound")!;
        // The first child is the "off" look: it is hidden while sounds are on and takes the place
        // of the button's own mesh when they are off.
        Assert.False(sound.transform.GetChild(0).gameObject.activeSelf);
        game.Tap(sound);
        // The switch is static, so it outlives the scene load below. The last press turns it on
        // again, and the test ends with sounds enabled.
        Assert.False(AudioController.areSoundsEnabled);
        Assert.False(sound.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(sound.transform.GetChild(0).gameObject.activeSelf);
        game.Step();
        Assert.False(game.Host.Find("Music")!.GetComponent<AudioSource>()!.enabled);

        // Back in the scene later: the button shows "off", and its first press turns the sounds on.
        game.Host.Scenes.LoadScene(FifteenPuzzleScene.SceneName);
        game.Step(2);
        var again = game.Host.Find("Sound")!;
        Assert.True(again.transform.GetChild(0).gameObject.activeSelf);
        // PlaySound must add nothing to the list of played clips while the switch is off, so the
        // count stays as it was.
        int played = game.Host.Audio.Played.Count;
        AudioController.Instance!.PlaySound("menu_select");
        Assert.Equal(played, game.Host.Audio.Played.Count);
        again.GetComponent<ButtonSound>()!.ButtonAction();
        Assert.True(AudioController.areSoundsEnabled);
    }

    [Fact]
    public void Escape_leaves_the_puzzle_for_the_hub()
    {
        using var game = new FifteenGame();
        game.Start(3, 3);
        game.Test.PressAndRelease(Key.Escape);
        // The change of scene is not immediate, so up to 60 steps are allowed for it.
        Assert.True(game.Test.StepUntil(() => game.Test.ActiveScene == "Ovoleta First Page", 60));
    }
}
