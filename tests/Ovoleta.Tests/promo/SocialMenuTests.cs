/*
 * Checks the social menu and the icon that opens it: their size and place on the screen, the links
 * behind the buttons, and how the menu shares Back and the time scale with the game. Opening it
 * stops game time and blocks the UI under it; closing it must undo both. Input is sent as taps on
 * screen areas that the menu and icon report themselves, followed by a few frames in which they
 * react. The quit dialog is on the same page, so several tests check that one press or tap never
 * serves both.
 */
using Engine;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Promo;

public class SocialMenuTests
{
    private static readonly Dictionary<string, string> Pages = new()
    {
        [socialNetworks.FacebookKey] = "https://social.test/facebook",
        [socialNetworks.TwitterKey] = "https://social.test/twitter",
        [socialNetworks.YoutubeKey] = "https://social.test/videos",
        [quitMenu.MoreAppsServerKey] = "https://more.test",
        [OvoletaGame.ServerKey] = "https://ads.test",
    };

    /// <summary>
    /// Hands each page a copy, so that no page can change the shared table for another test.
    /// </summary>
    private static PromoPage Page() => new(config: new Dictionary<string, string>(Pages));

    private static socialNetworksIcon Icon(PromoPage page) => page.Host.Find(socialNetworksIcon.ObjectName)!.GetComponent<socialNetworksIcon>()!;

    private static void TapIcon(PromoPage page)
    {
        var r = Icon(page).ScreenRect;
        page.Test.Tap(r.center.X, r.center.Y);
    }

    /// <summary>
    /// Takes an area in the menu's own units and lets the menu convert it to pixels, so the tap
    /// follows its present size and place.
    /// </summary>
    private static void TapArea(PromoPage page, Rect units)
    {
        var r = page.Social.ScreenRect(units);
        page.Test.Tap(r.center.X, r.center.Y);
    }

    /// <summary>
    /// The two columns part in places: at 220 mm the icon is already divided by 1.5 while the menu
    /// keeps its full size, and from 700 mm on the menu shrinks more than the icon.
    /// </summary>
    public static TheoryData<float, float, float> Diagonals => new()
    {
        // diagonal (mm), menu divisor, icon divisor
        { 150, 1f, 1f }, { 200, 1f, 1f }, { 220, 1f, 1.5f }, { 254, 1.7f, 1.7f }, { 320, 1.8f, 1.8f },
        { 450, 1.9f, 1.9f }, { 550, 2f, 2f }, { 700, 2.2f, 2.1f }, { 900, 2.5f, 2.3f },
    };

    [Theory]
    [MemberData(nameof(Diagonals))]
    public void Each_picture_shrinks_by_its_own_column_for_the_screen_diagonal(float diagonal, float menu, float icon)
    {
        Assert.Equal(menu, AnchoredPicture.Reduction(diagonal, socialNetworks.SizeReductions));
        Assert.Equal(icon, AnchoredPicture.Reduction(diagonal, socialNetworksIcon.SizeReductions));
    }

    [Fact]
    public void A_screen_reporting_no_density_is_measured_at_300_dpi_and_the_icon_keeps_its_size_frame_after_frame()
    {
        // 2400 by 1800 pixels at 300 dpi: a 254 mm, ten-inch tablet.
        Assert.Equal(254, AnchoredPicture.DiagonalMillimetres(2400, 1800, 0), 0.5f);
        using var page = Page();
        var icon = Icon(page);
        // With a density of 0 the diagonal comes out as 3000 pixels / 300 dpi = 10 inches, or 254
        // mm, for which both tables give the divisor 1.7.
        icon.Layout(2400, 1800, 0, inEditor: false);
        Assert.Equal(SocialMenuArt.IconSize * SocialNetworksFactory.IconShare / 1.7f, icon.DrawnSize, 3);
        page.Social.Layout(2400, 1800, 0, inEditor: false);
        Assert.Equal(SocialNetworksFactory.MenuSizeLandscape / 1.7f, page.Social.imageSize, 3);

        // The size must be worked out from the unreduced value on each layout. Dividing the last
        // result again would make the icon smaller with each frame, and the list would hold more
        // than one width.
        var sizes = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            page.Test.Step();
            sizes.Add(icon.ScreenRect.width);
        }
        Assert.Single(sizes.Distinct());
    }

    [Fact]
    public void The_last_anchor_flag_set_wins_and_the_icon_sits_in_its_corner()
    {
        using var page = Page();
        var menu = page.Social;
        // Middle is cleared first and then two flags are set together, so the position has to show
        // which one counts: the bottom right corner.
        menu.Middle = false;
        (menu.MiddleTop, menu.RightBottom) = (true, true);
        menu.Layout(960, 640, 96, inEditor: true);
        float w = menu.imageSizeX * menu.myProportion, h = menu.imageSizeY * menu.myProportion;
        // The menu touches both edges, so its top left corner lies at the screen size less its own
        // drawn size.
        Assert.Equal((960 - w, 640 - h), (menu.adX, menu.adY));

        var icon = Icon(page).ScreenRect;
        // The icon, unlike the menu, keeps a gap of two of its units to the right edge and to the
        // line y = 0.
        Assert.Equal(960, icon.xMax + 2 * Icon(page).myProportion, 2);
        Assert.Equal(2 * Icon(page).myProportion, icon.y, 2);
    }

    /// <summary>
    /// A null stands for something that must not happen: "youtube" opens its page without an
    /// analytics event, and "cancel" does neither.
    /// </summary>
    public static TheoryData<string, string?, string?> Buttons => new()
    {
        // button, analytics value, link opened
        { "facebook", "facebook", "https://social.test/facebook" },
        { "twitter", "twitter", "https://social.test/twitter" },
        { "youtube", null, "https://social.test/videos" },
        { "more", "more", "market://search?q=pub:Brenvik" },
        { "cancel", null, null },
    };

    private static Rect Area(string button) => button switch
    {
        "facebook" => socialNetworks.FacebookButton,
        "twitter" => socialNetworks.TwitterButton,
        "youtube" => socialNetworks.YoutubeButton,
        "more" => socialNetworks.MoreButton,
        _ => socialNetworks.CancelButton,
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_icon_opens_the_menu_frozen_and_blocked_and_each_hidden_button_does_its_part(string button, string? value, string? link)
    {
        using var page = Page();
        // The address of "more" comes from the server. The reply has a slash before the question
        // mark and the expected link has none, so the menu must take it out before opening.
        page.Test.Transport.Reply(r => r.Url.Contains("more_apps", StringComparison.Ordinal) ? "market://search/?q=pub:Brenvik" : "");
        TapIcon(page);
        // The tap only asks for the menu; it opens, stops time and blocks input in the frame that
        // follows.
        page.Test.Step();
        var menu = page.Social;
        Assert.True(menu.socialActive);
        Assert.Equal(0, page.Host.Time.timeScale);
        Assert.NotNull(page.Host.Find(socialNetworks.RayBanName));
        Assert.True(UiInput.For(page.Host).Blocked);

        TapArea(page, Area(button));
        page.Test.Steps(5);
        Assert.False(menu.socialActive);
        Assert.Equal(1, page.Host.Time.timeScale);
        Assert.Null(page.Host.Find(socialNetworks.RayBanName));
        Assert.False(UiInput.For(page.Host).Blocked);
        var events = page.Host.Analytics.Events.Where(e => e.Name == "socialnetwork").Select(e => e.Value).ToList();
        // The whole list is compared, so an event too many fails as well as a missing one.
        Assert.Equal(value == null ? Array.Empty<string>() : new[] { value }, events);
        Assert.Equal(link == null ? Array.Empty<string>() : new[] { link }, page.Host.App.OpenedUrls);
        if (button == "more")
        {
            // Single looks at the whole traffic of the page: up to this point nothing but the
            // "more" button may have sent a request.
            var request = Assert.Single(page.Test.Transport.Requests);
            Assert.Equal("https://more.test" + socialNetworks.MoreAppsPath, request.Url);
            Assert.Equal(new[] { "pl", "os", "appquitmenu" }, request.Form!.Select(f => f.Key));
        }
    }

    [Fact]
    public void Back_closes_the_menu_a_moment_later_in_real_time_and_opens_no_quit_dialog_in_that_press()
    {
        using var page = Page();
        TapIcon(page);
        page.Test.Step();
        page.Test.PressAndRelease(Key.Escape);
        Assert.False(page.Quit.quitActive);
        // Game time stands still while the menu is open, so a wait counted in it would never end.
        // Closing within three frames shows that the delay runs in real time.
        page.Test.Steps(3);
        Assert.False(page.Social.socialActive);
        Assert.False(page.Quit.quitActive);
        // A new press is needed for the quit dialog; the one that closed the menu was used up by
        // it.
        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Quit.quitActive);
    }

    [Fact]
    public void A_menu_opened_while_the_game_is_paused_closes_leaves_the_game_paused_and_lets_the_quit_dialog_work_again()
    {
        using var page = Page();
        // An earlier opening saved a running time scale.
        TapIcon(page);
        page.Test.Step();
        TapArea(page, socialNetworks.CancelButton);
        page.Test.Steps(3);
        Assert.Equal(1, page.Host.Time.timeScale);

        page.Host.Time.timeScale = 0;
        // Opens the menu through its field, without a tap on the icon, while the time scale is
        // already 0.
        page.Social.socialActive = true;
        page.Test.Step();
        page.Test.PressAndRelease(Key.Escape);
        page.Test.Steps(3);
        Assert.False(page.Social.socialActive);
        // The value saved by the first opening was 1. Restoring that old value here would set a
        // paused game running, so the scale has to be saved afresh at each opening.
        Assert.Equal(0, page.Host.Time.timeScale);
        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Quit.quitActive);
    }

    [Fact]
    public void The_icon_takes_no_tap_under_the_quit_dialog()
    {
        using var page = Page();
        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Quit.quitActive);
        TapIcon(page);
        page.Test.Step();
        // The icon lies on the same page as the open dialog, so it has to check for the dialog
        // itself or the tap would open a second menu over it.
        Assert.False(page.Social.socialActive);
    }
}
