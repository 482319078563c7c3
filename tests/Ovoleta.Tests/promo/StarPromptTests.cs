/*
 * Checks the five-star prompt in its two places: on the promo page, where a start button opens it,
 * and in the post-ad, where its answer ends the app. The first group uses PromoPage and the stored
 * stars, which the other rating prompt reads too. The second drives a whole ShellHost from the hub
 * through the quit menu into the post-ad, by way of IntoPostAd. There the prompt is looked up,
 * answered, and the quit awaited by counting frames.
 */
using System.Globalization;
using Engine;
using Engine.Headless;
using Ovoleta.Promo;
using Ovoleta.Shell;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Promo;

public class StarPromptTests
{
    private static string Ticks(DateTime at) => at.Ticks.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_star_tints_the_ones_above_it_faint_red_shows_the_buttons_for_its_count_and_is_stored(int star)
    {
        using var page = new PromoPage();
        var prompt = page.Stars;
        prompt.activateRating();
        var row = prompt.myPanel!.GetComponentInChildren<BVStars>()!;
        page.Tap(row.starImages[star].gameObject);

        // The index counts from 0 and the chosen star stays white with those before it: for star
        // 2, stars 0 to 2 are white and 3 and 4 are tinted.
        for (int i = 0; i < 5; i++) Assert.Equal(i > star ? BVStars.Unchosen : Color.white, row.starImages[i].color);
        Assert.Equal(new Color(1, 0, 0, 55 / 255f), BVStars.Unchosen);
        // Only the fifth star leads to the rate button; any lower one gets the plain OK.
        Assert.Equal(star == 4, prompt.rateButton!.activeSelf);
        Assert.Equal(star != 4, prompt.okButton!.activeSelf);
        Assert.True(row.thanks[star].activeSelf);
        // Stored counting from 1, so that 0 can go on meaning that no stars were given.
        Assert.Equal(star + 1, page.Host.Settings.GetInt(RateItAutomatic.StarsKey));

        // Closing without rating keeps the stars, and they end the other prompt for good.
        page.Tap(prompt.okButton.activeSelf ? prompt.okButton : prompt.rateButton);
        Assert.False(prompt.myPanel.activeSelf);
        Assert.False(prompt.startButton!.activeSelf);
        Assert.False(page.Rating.quitRating());
    }

    /// <summary>
    /// Null leaves the due time unset, as on a first start. The last row shows that stars hide the
    /// button even when the time has passed.
    /// </summary>
    public static TheoryData<double?, int, bool> StartButtonCases => new()
    {
        // due in minutes (none: unset), stars, the start button shows
        { null, 0, false },
        { -1, 0, true },
        { 3, 0, false },
        { -1, 2, false },
    };

    [Theory]
    [MemberData(nameof(StartButtonCases))]
    public void The_start_button_shows_from_the_due_time_until_stars_are_given(double? dueMinutes, int stars, bool shows)
    {
        using var page = new PromoPage(s =>
        {
            if (dueMinutes is { } m) s.SetString(RateItAutomatic.StartTimeKey, Ticks(PromoPage.Start.AddMinutes(m)));
            s.SetInt(RateItAutomatic.StarsKey, stars);
        });
        Assert.Equal(shows, page.Stars.startButton!.activeSelf);
        // With no due time stored, the start has to write one itself; otherwise the button would
        // have no time to wait for.
        if (dueMinutes == null)
            Assert.NotEqual("", page.Host.Settings.GetString(RateItAutomatic.StartTimeKey));
    }

    /// <summary>The app quitting through the quit menu into the post-ad, online, with its picture on the way.</summary>
    private static ShellHost IntoPostAd(Action<SettingsStore>? settings = null)
    {
        // The settings are applied before the app starts, so that its components already find them
        // on their first frame.
        var app = new ShellHost(online: true, beforeStart: t => settings?.Invoke(t.Host.Settings));
        app.Transport.Reply(_ => "");
        Assert.True(app.Test.StepUntil(() => app.Scene == "Ovoleta First Page", ShellHost.HubFrames));
        app.Test.Step();
        // At the post-ad the server names no picture: the page waits with its spinner until Back, so only the prompt ends the app.
        app.Transport.Reply(_ => "no picture today");
        var menu = app.Host.Find(quitMenu.ObjectName)!.GetComponent<quitMenu>()!;
        app.Test.PressAndRelease(Key.Escape);
        var quit = menu.ScreenRect(quitMenu.QuitButton).center;
        app.Test.Tap(quit.X, quit.Y);
        // Quitting can open the other rating prompt, which would hold up the scene change. "exit"
        // has no delay, so the post-ad must follow within ten frames.
        app.Host.Find(RateItAutomatic.ObjectName)?.GetComponent<RateItAutomatic>()?.deactivateRating("exit");
        Assert.True(app.Test.StepUntil(() => app.Scene == PreAdScene.SceneName, 10));
        app.Test.Steps(3);
        return app;
    }

    /// <summary>
    /// FindAll is used because the object may be switched off, as the tests below expect; Single
    /// makes sure that only one exists.
    /// </summary>
    private static RateItNow PostAdPrompt(ShellHost app) => app.Host.FindAll(RateItNow.ObjectName).Single().GetComponent<RateItNow>()!;

    [Theory]
    [InlineData("ok")]
    [InlineData("rate")]
    public void In_the_post_ad_the_stars_show_once_over_the_picture_and_either_answer_quits_a_second_later_once(string answer)
    {
        using var app = IntoPostAd();
        var prompt = PostAdPrompt(app);
        Assert.True(prompt.postAdMode);
        Assert.True(prompt.myPanel!.activeInHierarchy);
        Assert.True(app.Bridge!.holdTaps);

        prompt.deactivateRating(answer);
        prompt.deactivateRating(answer); // a second answer asks again; the app quits once
        Assert.Equal(1, app.Host.Settings.GetInt(RateItAutomatic.PostAdKey));
        if (answer == "rate") Assert.Equal(RateItAutomatic.StoreLinkPrefix + OvoletaGame.PackageId, app.Host.App.OpenedUrls[^1]);
        // At 60 frames a second the quit is due after about 60 steps: not yet at 55, done by 65.
        app.Test.Steps(55);
        Assert.False(app.Host.App.QuitRequested);
        app.Test.Steps(10);
        Assert.True(app.Host.App.QuitRequested);
        // Counts the log lines, since the flag alone could not tell one quit request from two.
        Assert.Single(app.Host.Log.Recent, l => l.Text.Contains("Application quit requested", StringComparison.Ordinal));
    }

    [Fact]
    public void A_post_ad_after_the_stars_were_answered_once_does_not_show_them_and_switches_the_prompt_off()
    {
        // A stored 1 is what an earlier answer in the post-ad leaves behind, so this start stands
        // for a later quit of the same user.
        using var app = IntoPostAd(s => s.SetInt(RateItAutomatic.PostAdKey, 1));
        var prompt = app.Host.FindAll(RateItNow.ObjectName).Single();
        Assert.False(prompt.activeSelf);
        Assert.False(prompt.GetComponent<RateItNow>()!.myPanel!.activeInHierarchy);
    }

    [Fact]
    public void The_first_start_leaves_the_star_prompt_of_the_pre_ad_switched_off()
    {
        using var app = new ShellHost(online: false);
        app.Test.Step();
        // Both the object and its panel are checked: the prompt must be off as a whole, not merely
        // have its panel closed.
        Assert.False(app.Host.FindAll(RateItNow.ObjectName).Single().activeSelf);
        Assert.False(PostAdPrompt(app).myPanel!.activeInHierarchy);
    }

    [Fact]
    public void The_star_texts_follow_the_language_and_Arabic_is_laid_out_right_to_left()
    {
        // The system language alone selects Arabic here, and the text must have gone through
        // RightToLeftText before it is set.
        using var page = new PromoPage(language: "Arabic", iso: "ara");
        var prompt = page.Stars;
        Assert.Equal(RightToLeftText.Prepare("حسناً"), prompt.ok!.text);
        prompt.setLanguage(); // Arabic -> Chinese (traditional)
        Assert.Equal("確認", prompt.ok.text);
        prompt.setLanguage(); // -> the scene's texts
        // The scene gives this label no text of its own, so the step back to the scene's texts
        // leaves it empty. The next call begins the cycle again with English.
        Assert.Equal("", prompt.ok.text);
        prompt.setLanguage();
        Assert.Equal("OK", prompt.ok.text);
        Assert.Equal("RATE APP", prompt.rateIt!.text);
    }
}
