/*
 * Checks when the rating prompt appears, what its answers log and store, and how it speaks each
 * language. Most tests seed the settings through PromoPage, let simulated time pass with Run, then
 * call activateRating, quitRating or deactivateRating and read PromptShows, RatingEvents and the
 * stored keys. The settings are the state that outlives a run: the due time, the stars, the count
 * of closes and the flag for a close in this run, which a test clears to stand for a new launch.
 * The last theory checks RightToLeftText alone, without a page.
 */
using System.Globalization;
using Engine;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Promo;

public class RatingPromptTests
{
    /// <summary>
    /// Writes a time the way the prompt stores it, as a plain tick count. The invariant culture
    /// keeps the text the same whatever the machine's regional settings are, because some tests
    /// compare the stored string exactly.
    /// </summary>
    private static string Ticks(DateTime at) => at.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds a settings seed whose due time is counted from PromoPage.Start, so a negative value
    /// is already past: DueIn(-1) stores one minute before the start. The extra action runs after
    /// the due time is written and can therefore add to it or replace it.
    /// </summary>
    private static Action<SettingsStore> DueIn(double minutes, Action<SettingsStore>? more = null) => s =>
    {
        s.SetString(RateItAutomatic.StartTimeKey, Ticks(PromoPage.Start.AddMinutes(minutes)));
        more?.Invoke(s);
    };

    /// <summary>The button a label sits on (label, plate, button).</summary>
    private static GameObject ButtonOf(UiText label) => label.transform.parent!.parent!.gameObject;

    private static GameObject Close(GameObject panel) => panel.transform.Find("Close")!.gameObject;

    [Fact]
    public void The_first_start_sets_the_due_time_ten_minutes_ahead_as_local_ticks_and_keeps_the_prompt_hidden()
    {
        using var page = new PromoPage();
        // Set in the first frame, a frame's time after the clock was set.
        var due = new DateTime(long.Parse(page.Host.Settings.GetString(RateItAutomatic.StartTimeKey), CultureInfo.InvariantCulture));
        // The due time may be later than start plus ten minutes by the first frame's time, but not
        // earlier, hence the one-sided range.
        Assert.InRange((due - PromoPage.Start.AddMinutes(10)).TotalSeconds, 0, 0.05);
        Assert.False(page.PromptShows);
        // Asking by hand changes nothing here, since the due time is still almost ten minutes away
        // and the run has only begun.
        page.Rating.activateRating();
        Assert.False(page.PromptShows);
    }

    /// <summary>
    /// The four rows cross the two conditions. In the third, the due time passes at 60 s and the
    /// question comes at 121 s, so a prompt that was not due at launch may still show in the same
    /// run.
    /// </summary>
    public static TheoryData<double, double, bool> DueCases => new()
    {
        // minutes to the due time at the start, seconds of this run when asked, shown
        { -1, 60, false },   // due, but the run is younger than two minutes
        { -1, 121, true },
        { 1, 121, true },    // due a minute in, asked at two minutes
        { 5, 121, false },   // not due yet
    };

    [Theory]
    [MemberData(nameof(DueCases))]
    public void The_automatic_show_needs_the_due_time_passed_and_two_minutes_of_this_run(double dueMinutes, double runSeconds, bool shown)
    {
        using var page = new PromoPage(DueIn(dueMinutes));
        page.Run(runSeconds);
        page.Rating.activateRating();
        Assert.Equal(shown, page.PromptShows);
        // A refused show must leave no trace in the analytics either, so the hidden cases expect
        // an empty event list.
        Assert.Equal(shown ? new[] { "standard_rate_start" } : Array.Empty<string>(), page.RatingEvents);
    }

    [Fact]
    public void The_idle_check_looks_every_ten_real_seconds_and_shows_at_the_first_idle_look_after_two_minutes()
    {
        // Filled by the scene callback while PromoPage is being constructed, so it may be used
        // only after the constructor has returned.
        Animator? talker = null;
        using var page = new PromoPage(DueIn(-1), extras: scene =>
        {
            talker = scene.Create<Animator>("Talker");
            talker.AddState(new AnimatorState("Talk", loop: true));
            talker.AddState(new AnimatorState("Idle", loop: true));
            scene.Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!.talkingAnimatorIdleCheck = talker;
        });
        talker!.Play("Idle");
        // 115 s ends between two looks: the last was at 110 s and the next falls at 120 s, which
        // is the first one late enough to pass the two-minute rule.
        page.Run(115);
        Assert.False(page.PromptShows); // the looks at 10 .. 110 s came before the run's two minutes
        talker.Play("Talk");
        // Up to 125 s, which takes in the look at 120 s and no other. The run is old enough by
        // then, so only the talking animator holds the prompt back.
        page.Run(10);
        Assert.False(page.PromptShows); // talking at the look of 120 s
        talker.Play("Idle");
        // Up to 134.9 s, which covers the look at 130 s but stays short of the one at 140 s, so a
        // prompt that needed a further look would fail here.
        page.Run(9.9);
        Assert.True(page.PromptShows); // the look at 130 s
        Assert.True(page.Rating.showedRateFrames);
    }

    [Fact]
    public void The_instant_start_shows_a_due_prompt_three_real_seconds_in_whatever_the_run_time_and_the_hub_turns_it_on()
    {
        using var page = new PromoPage(DueIn(-1), instantStart: true);
        // Slows game time to a quarter so that the two clocks drift apart: after 3.1 real seconds
        // only about 0.8 s of game time has passed, and a wait counted in game time would still be
        // hidden.
        page.Host.Time.timeScale = 0.25f;
        page.Run(2.9);
        Assert.False(page.PromptShows);
        page.Run(0.2);
        Assert.True(page.PromptShows);
        Assert.True(page.Rating.startPicturePanel!.activeSelf);
        Assert.Equal(new[] { "standard_rate_start" }, page.RatingEvents);
        // Accepts the icon as missing or as switched off; only a visible one next to the open
        // prompt fails.
        Assert.False(page.Host.Find("App Spot Android")?.activeSelf ?? false);

        // The instant start skips the two-minute rule but not the due time: five seconds in, a
        // prompt due after one minute must still be hidden.
        using var notDue = new PromoPage(DueIn(1), instantStart: true);
        notDue.Run(5);
        Assert.False(notDue.PromptShows);
    }

    /// <summary>
    /// Each row sets one stored value and leaves the other at zero, so either must be enough on its
    /// own to silence the prompt. The first column only names the case in the test report.
    /// </summary>
    public static TheoryData<string, int, int> SilentCases => new()
    {
        { "stars given", 3, 0 },
        { "already done", 10, 0 },
        { "closed in this run", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(SilentCases))]
    public void Stars_or_a_close_in_this_run_keep_both_the_automatic_and_the_quit_prompt_silent(string _, int stars, int closed)
    {
        using var page = new PromoPage(DueIn(-1, s =>
        {
            s.SetInt(RateItAutomatic.StarsKey, stars);
            s.SetInt(RateItAutomatic.NoMoreSessionKey, closed);
        }), instantStart: true);
        // 130 s goes past both the three-second instant show and the two-minute rule, and the due
        // time is already over. What keeps the prompt hidden after this can only be the seeded
        // stars or close.
        page.Run(130);
        page.Rating.activateRating();
        Assert.False(page.PromptShows);
        Assert.False(page.Rating.quitRating());
        Assert.False(page.PromptShows);
        Assert.Empty(page.RatingEvents);
    }

    /// <summary>
    /// Walks through five launches with one close each. quitRating opens the prompt on the fifth
    /// round although the fourth close has moved the due time ahead, because the quit question does
    /// not wait for that time.
    /// </summary>
    [Fact]
    public void A_close_silences_the_rest_of_the_run_and_from_the_fourth_close_on_puts_the_due_time_a_day_fraction_ahead()
    {
        using var page = new PromoPage(DueIn(-1));
        var due = page.Host.Settings.GetString(RateItAutomatic.StartTimeKey);
        for (int close = 1; close <= 5; close++)
        {
            // Without this reset the flag left by the previous close would make quitRating return
            // false from the second round on.
            page.Host.Settings.SetInt(RateItAutomatic.NoMoreSessionKey, 0); // the next launch
            Assert.True(page.Rating.quitRating());
            page.Rating.deactivateRating("exit");
            Assert.Equal(close, page.Host.Settings.GetInt(RateItAutomatic.TriesKey));
            Assert.Equal(1, page.Host.Settings.GetInt(RateItAutomatic.NoMoreSessionKey));
            // Closes up to FreeCloses leave the seeded due time alone; later ones set it 0.9 days,
            // about 21.6 hours, after the present. The float literal matters: widened to double,
            // 0.9f is slightly below 0.9, and the ticks are compared exactly.
            var expected = close <= RateItAutomatic.FreeCloses ? due : Ticks(page.Host.Clock.Now.AddDays(0.9f));
            Assert.Equal(expected, page.Host.Settings.GetString(RateItAutomatic.StartTimeKey));
            // A second question in the same run is refused, because the close has just set the
            // session flag.
            Assert.False(page.Rating.quitRating());
        }
    }

    /// <summary>
    /// "exit" is logged under the name of the panel it leaves: start, yes or ask-again, and plain
    /// "exit" after "no". The other closes are logged as they are, except "rate_2", which becomes
    /// "rate_ask_again_screen".
    /// </summary>
    public static TheoryData<bool, string[], string, string> EventCases => new()
    {
        // asked before (ask-again panel), answers before the close, the close, its event
        { false, Array.Empty<string>(), "exit", "exit_start_screen" },
        { false, new[] { "yes" }, "exit", "exit_yes_screen" },
        { true, Array.Empty<string>(), "exit", "exit_ask_again_screen" },
        { false, new[] { "no" }, "exit", "exit" },
        { true, Array.Empty<string>(), "rate_2", "rate_ask_again_screen" },
        { false, new[] { "yes" }, "rate", "rate" },
        { false, new[] { "no" }, "ratequit", "ratequit" },
        { false, new[] { "no" }, "ratecancel", "ratecancel" },
        { true, Array.Empty<string>(), "alreadydone", "alreadydone" },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void A_close_logs_its_value_and_an_exit_names_the_panel_it_left(bool askedBefore, string[] before, string close, string value)
    {
        // The stored PosRaterKey picks the first panel: 1 opens the ask-again panel, 0 the
        // question.
        using var page = new PromoPage(DueIn(-1, s => s.SetInt(RateItAutomatic.PosRaterKey, askedBefore ? 1 : 0)));
        page.Rating.quitRating();
        // "yes" has a method of its own, while "no" goes through deactivateRating like a close but
        // only moves on to the feedback panel, so the prompt is still open for the close that
        // follows.
        foreach (var answer in before)
            if (answer == "yes") page.Rating.realRating();
            else page.Rating.deactivateRating(answer);
        page.Rating.deactivateRating(close);
        // Only the last event counts here, as opening the prompt has already logged one of its
        // own.
        Assert.Equal(value, page.RatingEvents.Last());
        Assert.False(page.PromptShows);
    }

    /// <summary>
    /// Follows the path by taps on the real buttons instead of method calls, so it also covers how
    /// the scene wires them. ButtonOf climbs from a label to the object that takes the tap.
    /// </summary>
    [Fact]
    public void The_buttons_lead_from_the_question_to_the_feedback_box_and_send_the_typed_text_in_the_rating_log()
    {
        // Two different servers are configured so that the address check below can tell which one
        // the rating log uses.
        using var page = new PromoPage(DueIn(-1, s => s.SetInt(RateItAutomatic.StarsKey, 0)),
            config: new() { [RateItAutomatic.PromoServerKey] = "https://promo.test", [OvoletaGame.ServerKey] = "https://ads.test" });
        page.Test.Transport.Reply(_ => "ok");
        var rating = page.Rating;
        Assert.True(rating.quitRating());
        page.Tap(ButtonOf(rating.noButton!));
        Assert.True(rating.endTextPanelQuit!.activeSelf);
        Assert.Equal(0, page.Host.Settings.GetInt(RateItAutomatic.TriesKey)); // "no" is no close
        Assert.Equal(InputField.LineType.MultiLineNewline, rating.feedbackInput!.lineType);
        // The line break shows that the typed text reaches the form whole, without being cut or
        // joined.
        rating.feedbackInput.text = "More eggs,\nplease";
        page.Tap(ButtonOf(rating.textNoRateIt!));
        Assert.False(page.PromptShows);
        // The request goes out after the panel has closed, so some frames must pass before it can
        // be looked up.
        page.Run(0.5);

        // Fails on a missing request as well as on a second one, so one answer must be sent
        // exactly once.
        var request = Assert.Single(page.Test.Transport.Requests, r => r.Url.Contains("rating.pl", StringComparison.Ordinal));
        Assert.Equal("https://promo.test" + RateItAutomatic.RatingPath, request.Url);
        Assert.Equal(new[] { "feedback", "stars", "pl", "os", "appquitmenu", "ratetries", "imageShown" }, request.Form!.Select(f => f.Key));
        // Names and values are compared in order, so adding or moving a form field breaks these
        // two lists. The try count is already 1 although TriesKey was 0 before the tap, because
        // this close is counted before the form is filled.
        Assert.Equal(new[] { "More eggs,\nplease", "0", "y", "android", "appquitmenu", "1", "0" }, request.Form!.Select(f => f.Value));
    }

    /// <summary>
    /// The number is the wait in seconds before the quit goes on. Null means that it does not go
    /// on: "rate" opens the store page and leaves the app on its scene.
    /// </summary>
    public static TheoryData<string, double?> QuitCases => new()
    {
        { "exit", 0 }, { "alreadydone", 0 }, { "ratequit", 2 }, { "ratecancel", 2 }, { "rate", null },
    };

    [Theory]
    [MemberData(nameof(QuitCases))]
    public void In_quit_mode_a_close_continues_the_quit_through_the_quit_menu_after_its_delay_in_real_time(string close, double? delay)
    {
        // Due only in thirty minutes, so the prompt that opens below owes nothing to the due time.
        using var page = new PromoPage(DueIn(30));
        page.Test.Transport.Reply(_ => "ok");
        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Quit.quitActive);
        // Tapping the middle of the quit button's screen area sends the test through the menu's
        // own hit check, the way a user's tap would go.
        page.Test.Tap(page.Quit.ScreenRect(quitMenu.QuitButton).center.X, page.Quit.ScreenRect(quitMenu.QuitButton).center.Y);
        Assert.True(page.PromptShows); // quitting asks whether the rating is due or not
        Assert.True(page.Rating.quitModus);
        Assert.Contains("quit_rate_start", page.RatingEvents);
        // At half speed a two-second wait in game time would last four real seconds and miss the
        // window checked below.
        page.Host.Time.timeScale = 0.5f;

        if (close == "alreadydone") page.Host.Settings.SetInt(RateItAutomatic.PosRaterKey, 1);
        page.Rating.deactivateRating(close);
        // Null takes this branch and ends the test: five seconds, longer than any delay in the
        // table, must leave the scene unchanged.
        if (delay is not { } seconds)
        {
            page.Run(5);
            Assert.Equal(PromoPage.PageName, page.Test.ActiveScene);
            Assert.Equal(RateItAutomatic.StoreLinkPrefix + OvoletaGame.PackageId, page.Host.App.OpenedUrls[^1]);
            return;
        }
        // Brackets the delay from both sides: for 2 s the page must still be there at 1.9 s and
        // the quit scene reached by 2.2 s. With a delay of 0 there is no earlier moment to check.
        if (seconds > 0)
        {
            page.Run(seconds - 0.1);
            Assert.Equal(PromoPage.PageName, page.Test.ActiveScene);
        }
        page.Run(0.3);
        Assert.Equal(PromoPage.QuitScene, page.Test.ActiveScene);
        Assert.Empty(page.Host.Log.Errors);
    }

    /// <summary>
    /// Opens the prompt by instant start and then asks twice more. The idle question is ignored,
    /// while the quit question returns true and logs its own event although the panel is already
    /// open.
    /// </summary>
    [Fact]
    public void A_second_show_while_open_does_nothing_and_every_icon_hidden_comes_back_after_the_close()
    {
        using var page = new PromoPage(DueIn(-1), instantStart: true);
        page.Run(3.5);
        Assert.True(page.PromptShows);
        // Looked up while the prompt is open and the icons are switched off. Single also demands
        // that each name exists exactly once on the page.
        var icons = RateItAutomatic.IconNames.Select(n => page.Host.FindAll(n).Single()).ToList();
        Assert.All(icons, i => Assert.False(i.activeSelf));
        // Takes the run past two minutes, so that the idle question is turned away because the
        // prompt is open and not because the run is too young.
        page.Run(130);
        page.Rating.activateRating(); // an idle look while the instant prompt is open
        Assert.True(page.Rating.quitRating()); // and then the quit
        Assert.Equal(new[] { "standard_rate_start", "quit_rate_start" }, page.RatingEvents);
        page.Rating.deactivateRating("exit");
        // Guards the bookkeeping of the hidden icons: if the second show had noted them as already
        // off, the close would leave them off.
        Assert.All(icons, i => Assert.True(i.activeSelf));
    }

    [Fact]
    public void The_ask_again_panel_draws_any_of_the_character_pictures_the_last_one_too()
    {
        using var page = new PromoPage(DueIn(-1, s =>
        {
            s.SetInt(RateItAutomatic.PosRaterKey, 1);
            // Makes the ask-again panel offer its "already done" button, which is checked on each
            // round.
            s.SetInt(RateItAutomatic.AlreadyDoneKey, 1);
        }));
        var drawn = new HashSet<Texture>();
        // Forty rounds give each picture many chances to be drawn. The sets are compared without
        // regard to order, so a picture that can never come up fails the test, and so does a
        // texture from outside the list.
        for (int i = 0; i < 40; i++)
        {
            // The "exit" below sets this flag, and with it set the next quitRating would not open
            // the panel.
            page.Host.Settings.SetInt(RateItAutomatic.NoMoreSessionKey, 0);
            page.Rating.quitRating();
            Assert.True(page.Rating.askAgainPanel!.activeSelf);
            Assert.True(page.Rating.alreadyDone!.activeSelf);
            drawn.Add(page.Rating.rateCharacterImageUI!.texture!);
            page.Rating.deactivateRating("exit");
        }
        Assert.Equal(RatingArt.Characters.ToHashSet(), drawn);
    }

    [Fact]
    public void Back_on_the_open_prompt_closes_it_as_its_way_out_and_opens_no_quit_dialog()
    {
        using var page = new PromoPage(DueIn(-1), instantStart: true);
        page.Run(3.5);
        // Moves to the feedback panel without closing, so that Back is tested on a later panel,
        // where it counts as "ratecancel".
        page.Rating.deactivateRating("no");
        page.Test.PressAndRelease(Key.Escape);
        page.Test.Steps(2);
        Assert.False(page.PromptShows);
        Assert.Equal("ratecancel", page.RatingEvents.Last());
        Assert.False(page.Quit.quitActive);
        // The second press reaches the quit menu, which shows that the prompt takes Back only
        // while it is open.
        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Quit.quitActive);
    }

    /// <summary>
    /// The locale code overrides the system language for Hindi and Persian, as the rows with
    /// "English" show, and Persian is known by two codes. An empty question means that separate
    /// right-to-left objects stand in for the text. Korean has no translation here and keeps the
    /// text set in the scene.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool> LanguageCases => new()
    {
        // system language, locale code, question, Arabic stand-ins, Persian stand-ins
        { "English", "eng", "DO YOU LIKE THIS APP?", false, false },
        { "German", "deu", "GEFÄLLT DIR DIESE APP?", false, false },
        { "ChineseSimplified", "zho", "你喜欢这个应用吗?", false, false },
        { "English", "hin", "आप इस ऐप को कितना पसंद करते हैं?", false, false },
        { "Arabic", "ara", "", true, false },
        { "English", "fas", "", false, true },
        { "English", "per", "", false, true },
        { "Korean", "kor", "Scene question", false, false },
    };

    [Theory]
    [MemberData(nameof(LanguageCases))]
    public void The_prompt_speaks_the_devices_language_Hindi_and_Persian_by_the_locale_code(string language, string iso, string top, bool arabic, bool persian)
    {
        // Gives the scene a text of its own, so that a language without a translation can be told
        // from one that was translated.
        using var page = new PromoPage(language: language, iso: iso, extras: scene =>
            scene.Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!.textPictureTop!.text = "Scene question");
        var rating = page.Rating;
        Assert.Equal(top, rating.textPictureTop!.text);
        Assert.All(rating.ArabicObjects(), o => Assert.Equal(arabic, o!.activeSelf));
        Assert.All(rating.PersianObjects(), o => Assert.Equal(persian, o!.activeSelf));
        if (!arabic && !persian) Assert.Equal(rating.rateIt!.text, rating.textNoRateIt!.text);
    }

    [Fact]
    public void The_developer_cycle_steps_through_the_languages_the_locale_codes_and_back_to_the_scene_texts()
    {
        using var page = new PromoPage(language: "Unknown", iso: "eng", extras: scene =>
            scene.Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!.textPictureTop!.text = "Scene question");
        var rating = page.Rating;
        var seen = new List<string>();
        // The cycle has 24 steps, so the 25th call, at index 24, must give the first language
        // again.
        for (int i = 0; i < 25; i++)
        {
            rating.setLanguage();
            seen.Add(rating.textPictureTop!.text.Length == 0 ? (rating.textPictureTopRTLArab!.activeSelf ? "arabic" : "persian") : rating.textPictureTop.text);
        }
        Assert.Equal("DO YOU LIKE THIS APP?", seen[0]);
        Assert.Equal("GEFÄLLT DIR DIESE APP?", seen[1]);
        Assert.Equal("arabic", seen[17]);
        Assert.Equal("你喜欢这个应用吗?", seen[18]);
        // The same wording returns at index 22: the cycle reaches it once as a system language and
        // once more among the locale codes, after Hindi and Persian.
        Assert.Equal("您喜歡這\n款應用嗎？", seen[19]);
        Assert.Equal("आप इस ऐप को कितना पसंद करते हैं?", seen[20]);
        Assert.Equal("persian", seen[21]);
        Assert.Equal("您喜歡這\n款應用嗎？", seen[22]);
        Assert.Equal("Scene question", seen[23]);
        Assert.Equal("DO YOU LIKE THIS APP?", seen[24]);
    }

    /// <summary>
    /// In the first row lam takes its initial form FEDF, ghain its medial FED0 and waw its final
    /// FEEE, and the reversal puts waw first. Lam followed by alef merges into the single sign
    /// FEFB. In the last row each line is reversed on its own, so "ab" becomes "ba" while the order
    /// of the lines stays.
    /// </summary>
    public static TheoryData<string, string> RightToLeftCases => new()
    {
        // Each letter in its joined form, the line reversed, brackets turned round.
        { "لغو", "\uFEEE\uFED0\uFEDF" },
        { "إلغاء", "\uFE80\uFE8E\uFED0\uFEDF\uFE87" },
        { "لا", "\uFEFB" },
        { "(اختياري)", "(\uFEF1\uFEAD\uFE8E\uFEF4\uFE98\uFEA7\uFE8D)" },
        { "ab\nلا", "ba\n\uFEFB" },
    };

    [Theory]
    [MemberData(nameof(RightToLeftCases))]
    public void Right_to_left_text_is_joined_into_presentation_forms_and_laid_out_from_the_right(string text, string drawn)
        => Assert.Equal(drawn, RightToLeftText.Prepare(text));
}
