/*
 * Tests the page that stands in for an ad while the game is offline. A request opens it, a
 * countdown in game time or the return of the network ends it, and the requester gets true either
 * way. The tests drive the clock frame by frame, since page, timer and bar all have to agree, and
 * reach the page through Page, which also finds it while inactive.
 */
using Engine;
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class NoConnectionTests
{
    private static AdApp Offline() => new AdApp(player: p => p.debugMessages = true, online: false).InGame();

    private static brenvikNoConnection Page(AdApp app) => app.Host.FindObjectOfType<brenvikNoConnection>(includeInactive: true)!;

    /// <summary>
    /// Left alone, the page lasts its 15 s; with the network back after 5 s it ends there. At a
    /// time scale other than 1, here 0.5 or 0, no page appears and true comes at once.
    /// </summary>
    public static TheoryData<float, float?, float, bool> Endings => new()
    {
        // time scale, online again after (s), game seconds until the answer, page shown
        { 1f, null, 15f, true },
        { 1f, 5f, 5f, true },
        { 0.5f, null, 0f, false },
        { 0f, null, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Offline_the_page_stands_in_for_the_ad_until_its_countdown_ends_or_the_network_is_back_and_the_requester_gets_true(
        float timeScale, float? onlineAfter, float seconds, bool shown)
    {
        using var app = Offline();
        app.Host.Time.timeScale = timeScale;
        var page = Page(app);
        page.debugMessages = true;
        app.Ask("BrenvikShowVideoAd");
        float start = app.Host.Time.time;
        bool everShown = false;
        float? answeredAt = null;
        // 1200 frames are 20 s at full speed, beyond the 15 s countdown, so a missing answer fails
        // the test and does not hang it.
        for (int frame = 0; frame < 60 * 20 && answeredAt == null; frame++)
        {
            if (onlineAfter is { } after && app.Host.Time.time - start >= after) app.Online = true;
            app.Test.Step();
            // Collected over all frames because the page is closed again by the time the answer is
            // seen.
            everShown |= page.adCanvas!.activeSelf;
            if (app.Requester.Got.Count > 0) answeredAt = app.Host.Time.time - start;
        }

        Assert.Equal(new[] { true }, app.Requester.Values);
        // Up to three frames of delay are allowed on top of the expected time.
        Assert.InRange(answeredAt!.Value, seconds - 0.001f, seconds + 3 / 60f + 0.001f);
        Assert.Equal(shown, everShown);
        Assert.False(page.adCanvas!.activeSelf);
        Assert.False(app.Player.BrenvikNoConnectionStarted);
        Assert.Equal(onlineAfter != null, app.Host.Log.Contains("VAD*brenvik No Connection Function -- is online again 1"));
        if (onlineAfter == null) Assert.Empty(app.Posted(HouseServer.AdPlayedLogPath));
    }

    [Fact]
    public void The_countdown_fills_from_nothing_to_almost_full_and_a_pause_starts_both_counts_again()
    {
        using var app = Offline();
        var page = Page(app);
        page.timerSeconds = 6;
        app.Ask("BrenvikShowVideoAd");
        app.Test.Step();
        var bar = page.timer!.GetComponent<CountdownImage>()!;
        Assert.Equal(6, page.timer.GetComponent<brenvikTimer>()!.time);
        Assert.InRange(bar.fillAmount, 0f, 0.01f);

        app.Test.Steps(240); // 4 s
        // 4 s of 6 s is about 0.667.
        Assert.InRange(bar.fillAmount, 0.64f, 0.69f);
        app.Host.Covered = true;
        app.Test.Steps(3);
        app.Host.Covered = false;
        app.Test.Steps(2);
        Assert.InRange(bar.fillAmount, 0f, 0.02f);

        // 340 frames plus the two before are 5.7 s, so the bar stands near 0.95. Counted from the
        // request, well over 6 s have passed, so an open page proves that its own countdown
        // restarted along with the bar.
        app.Test.Steps(340); // under 6 s after the pause: still counting
        Assert.True(page.adCanvas!.activeSelf);
        Assert.InRange(bar.fillAmount, 0.9f, 1f);
        Assert.Empty(app.Requester.Got);
        app.Test.Steps(30);
        Assert.False(page.adCanvas.activeSelf);
        Assert.Equal(new[] { true }, app.Requester.Values);
        // The upper bound lies under 1 because the bar stops just short of full.
        Assert.InRange(bar.fillAmount, 0.95f, 0.9999f);
    }

    [Fact]
    public void The_page_covers_the_game_with_its_canvas_above_every_other_and_its_texts()
    {
        using var app = Offline();
        app.Ask("BrenvikShowVideoAd");
        app.Test.Steps(2);

        var canvas = Page(app).adCanvas!.GetComponent<Canvas>()!;
        Assert.True(canvas.isActiveAndEnabled);
        // The comparison is strict, so another canvas with an equal sorting order fails too.
        Assert.All(app.Host.FindObjectsOfType<Canvas>(), c => Assert.True(c == canvas || c.sortingOrder < canvas.sortingOrder));
        var texts = app.Host.Draw.Screen.Select(s => s.Item2).Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        Assert.Contains(NoConnectionArt.Title, texts);
        Assert.Contains(NoConnectionArt.Subtitle, texts);
    }
}
