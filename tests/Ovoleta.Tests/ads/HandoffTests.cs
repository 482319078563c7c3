/*
 * Tests what happens around an ad: the quit menu steps aside and returns, a black backdrop covers
 * the game, and the game's own interstitial is enabled or not at start-up.
 */
using Engine;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Ads;

public class HandoffTests
{
    [Fact]
    public void The_quit_menu_is_hidden_through_the_list_request_and_the_ad_and_back_0_3_s_of_real_time_after_the_answer()
    {
        using var app = new AdApp().InGame().Loaded();
        app.Server.ReplyDelay = TimeSpan.FromMilliseconds(100);
        var menu = app.Host.Find(quitMenu.ObjectName)!;

        app.Ask("BrenvikShowVideoAd");
        // Checked before any frame is stepped, so the request itself hides the menu rather than
        // the ad that follows.
        Assert.False(menu.activeSelf);
        app.Until(() => app.Ads.Showing != null, "no ad was shown");
        app.CloseAd();
        app.Test.Steps(2);
        Assert.Single(app.Requester.Got);

        // The answer has already arrived, yet the menu stays hidden until the 0.3 s have run.
        Assert.False(menu.activeSelf);
        app.Host.Time.timeScale = 0; // the dialog's return does not wait for game time
        app.Test.Step(0.31f);
        app.Test.Step();
        Assert.True(menu.activeSelf);
        // The menu object comes back active but with its resume part suppressed.
        Assert.True(menu.GetComponent<quitMenu>()!.doNotShowResume);
        Assert.False(menu.GetComponent<quitMenu>()!.resumeActive);
    }

    [Fact]
    public void A_network_ad_covers_the_game_with_the_black_backdrop_and_the_stand_in_ad_in_front_of_it_until_the_return()
    {
        using var app = new AdApp().InGame().Loaded();

        app.Ask("BrenvikShowVideoAd");
        app.Until(() => app.Ads.Showing != null, "no ad was shown");
        app.Test.Step();

        var screen = app.Test.Draw.Screen;
        var backdrop = Assert.Single(screen, s => s.command.Texture == app.Player.blackTexture);
        Assert.Equal(AdPlayer.BackdropDepth, backdrop.depth);
        Assert.Equal(new Rect(0, 0, 960, 640), backdrop.command.Rect);
        var mark = Assert.Single(screen, s => s.command.Text == "Ad");
        // A smaller depth lies nearer the viewer, so the ad has to stay below BackdropDepth or the
        // black would hide it.
        Assert.True(mark.depth < backdrop.depth);
        Assert.Contains(screen, s => s.command.Text == "Advertisement");
        Assert.True(screen.FindIndex(s => s.command.Text == "Ad") > screen.IndexOf(backdrop)); // drawn after, so on top

        app.CloseAd();
        app.Test.Steps(2);
        Assert.DoesNotContain(app.Test.Draw.Screen, s => s.command.Texture == app.Player.blackTexture || s.command.Text == "Ad");
    }

    /// <summary>
    /// Two processors count as a bad device and four do not. The interstitial stays off when both
    /// conditions meet, a bad device and the exclude setting; either one alone leaves it on.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    [InlineData(4, true, true)]
    public void The_own_interstitial_is_switched_on_at_start_up_unless_a_bad_device_is_to_go_without_it(int processors, bool exclude, bool on)
    {
        // The processor count is set before the start because the choice is made during start-up.
        using var app = new AdApp(player: p => p.BrenvikInterstitialExcludeWithBadDevice = exclude,
            beforeStart: t => t.Host.Device.processorCount = processors).InGame();

        var own = app.Player.gameObject.GetComponentInChildren<brenvikInterstitial>()!;
        Assert.Equal(on, own.interstitialActive);
        Assert.Equal(on, app.Player.BrenvikInterstitialActive);
    }
}
