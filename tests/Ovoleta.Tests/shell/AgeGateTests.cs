/*
 * Drives the age gate of a headless shell, from the year list through the consent panel to the
 * hub, and checks what each answer stores. Tests get a ShellHost from FirstLaunch or HandedOver,
 * act by taps and key presses or by calling the click handlers directly, and then read the
 * settings, the active scene and the recorded web requests. The helpers reach the year list
 * through the static AgeModule.Instance, so they need a started host. Birth years are counted back
 * from the current year, because the age rule works on year differences.
 */
using BrenvikAge;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class AgeGateTests
{
    private const string Hub = "Ovoleta First Page";
    /// <summary>
    /// Read once for the class, so the expectations of a run share one year.
    /// </summary>
    private static readonly int Year = DateTime.Now.Year;

    /// <summary>A first launch: the gate on, nothing stored, the server answering without a picture.</summary>
    private static ShellHost FirstLaunch(bool online = true, Action<Engine.Headless.TestHost>? beforeStart = null)
    {
        // The reply is in place before the two frames are stepped, so a request made in them gets
        // plain text that is no address to follow.
        var app = new ShellHost(ageGate: true, online: online, beforeStart: beforeStart);
        app.Transport.Reply(_ => "nothing");
        app.Test.Steps(2);
        return app;
    }

    private static AgeModule List => AgeModule.Instance!;
    private static GameObject Play => List.playButton!.gameObject;
    /// <summary>
    /// Found by name even while hidden: several tests read activeSelf as false on the object this
    /// returns.
    /// </summary>
    private static GameObject Consent(ShellHost app) => app.Host.FindAll(ConsentPanelFactory.ObjectName)[0];
    /// <summary>
    /// Single makes this fail when no layout, or more than one, is active beside the background, so
    /// a test cannot tap into the wrong one.
    /// </summary>
    private static GameObject ConsentLayout(ShellHost app) => Consent(app).transform.Children.Select(c => c.gameObject).Single(g => g.activeSelf && g.name != "Background");

    private static void TapYear(ShellHost app, int year)
    {
        // The list holds well over a hundred years, so the cell is scrolled into view before the
        // tap has to land on it.
        var cell = List.cells.Single(c => c.year == year).gameObject;
        CanvasTaps.ScrollIntoView(cell);
        app.Test.TapOn(cell);
    }

    private static void TapIn(ShellHost app, GameObject parent, string child) => app.Test.TapOn(parent.transform.Find(child)!.gameObject);

    /// <summary>Ticks the consent and presses OK.</summary>
    private static void Accept(ShellHost app)
    {
        // The tick must come before OK, because OK on an unticked panel stores nothing and the
        // panel would stay unanswered.
        var layout = ConsentLayout(app);
        TapIn(app, layout, "Accept");
        TapIn(app, layout, "OK");
    }

    [Fact]
    public void The_list_runs_from_this_year_down_to_1901_and_starts_where_its_bar_is_set()
    {
        using var app = FirstLaunch();
        // Both ends count: in 2025 the list runs from 2025 to 1901, which is 2025 - 1900 = 125
        // cells.
        int count = Year - 1900;
        Assert.Equal(count, List.cells.Count);
        var content = List.content!;
        Assert.Equal(count, content.childCount);
        Assert.Equal("YEAR " + Year, content.GetChild(0).name);
        Assert.Equal("YEAR 1901", content.GetChild(count - 1).name);
        Assert.Equal(Year.ToString(System.Globalization.CultureInfo.InvariantCulture), content.GetChild(0).GetChild(0).gameObject.GetComponent<UiText>()!.text);
        // Still so after the list has been drawn and laid out: the view follows the bar.
        var bar = List.scrollBarTemplate!.GetComponent<Scrollbar>()!;
        // With 125 cells the bar stands at 100 / 125 = 0.8, and the scroll view must agree to
        // three decimals.
        Assert.Equal(100f / count, bar.value, 3);
        Assert.Equal(100f / count, List.GetComponent<ScrollRect>()!.verticalNormalizedPosition, 3);
        // Play stays hidden until a year is chosen, so the gate cannot be passed without one.
        Assert.False(Play.activeSelf);
    }

    [Fact]
    public void Tapping_two_cells_in_turn_leaves_only_the_second_marked_and_stored()
    {
        using var app = FirstLaunch();
        TapYear(app, 2000);
        TapYear(app, 1987);
        // The tap alone stores the selection; Play has not been pressed yet.
        Assert.Equal(1987, app.Settings.GetInt("BVmyAgeSelection"));
        // Going through the whole list proves that the mark on 2000 was taken back, not just that
        // 1987 gained one.
        foreach (var cell in List.cells)
        {
            bool chosen = cell.year == 1987;
            Assert.Equal(chosen ? Color.blue : Color.white, cell.image!.color);
            Assert.Equal(chosen ? Color.white : Color.black, cell.text!.color);
        }
        Assert.True(Play.activeInHierarchy);
    }

    /// <summary>
    /// The rows stand on both sides of the limit: 15 years back stores 2 without a panel, while 16
    /// opens the panel and stores 1 only after the confirmation.
    /// </summary>
    public static TheoryData<int, bool, int?, bool> AgeRule => new()
    {
        // years back, consent confirmed, then BVGDPRset (null: absent) and whether the consent panel shows
        { 15, false, 2, false },
        { 16, false, null, true },
        { 16, true, 1, true },
        { 80, true, 1, true },
    };

    [Theory, MemberData(nameof(AgeRule))]
    public void The_age_rule_asks_consent_only_from_sixteen_years_back(int yearsBack, bool confirm, int? consentKey, bool consentShown)
    {
        using var app = FirstLaunch();
        int born = Year - yearsBack;
        // The handlers are called directly, so the rule is tested without scrolling, layout or the
        // consent tick.
        List.cells.Single(c => c.year == born).OnClick();
        List.playButton!.OnClick();
        if (confirm) List.playButton.OnClickAfterGDPR();
        // HasKey is asked first because GetInt alone would give a number for an absent key too,
        // and "not answered" would look like an answer.
        Assert.Equal(consentKey, app.Settings.HasKey("BVGDPRset") ? app.Settings.GetInt("BVGDPRset") : null);
        bool answered = consentKey != null;
        // The birth year reaches the settings and the global only together with an answer; at 16
        // years back without confirmation both are still 0.
        Assert.Equal(answered ? born : 0, app.Settings.GetInt("BVAVerification"));
        Assert.Equal(answered ? born : 0, app.Global!.ageVerifYear);
        // The panel stays up after the confirmation as well, and the list's parent is hidden
        // exactly when the panel shows.
        Assert.Equal(consentShown, Consent(app).activeSelf);
        Assert.Equal(!consentShown, List.transform.parent!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(26)]
    public void A_first_launch_goes_from_the_gate_through_play_to_the_hub_without_a_picture(int yearsBack)
    {
        using var app = FirstLaunch();
        Assert.True(List.isActiveAndEnabled);
        // The picture request must wait for the gate, so none may have been sent at this point.
        Assert.DoesNotContain(app.Transport.Requests, r => r.Url.EndsWith("pread.pl"));
        TapYear(app, Year - yearsBack);
        app.Test.TapOn(Play);
        if (yearsBack > 15)
        {
            // One frame lets the panel open before its active layout is looked up.
            app.Test.Step();
            var layout = ConsentLayout(app);
            TapIn(app, layout, "OK"); // not ticked yet: nothing happens
            Assert.False(app.Settings.HasKey("BVGDPRset"));
            TapIn(app, layout, "Accept");
            TapIn(app, layout, "OK");
        }
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, 20));
        // The picture is still asked for, but the reply "nothing" yields none. The bridge may
        // already be gone with its scene, so null is accepted below.
        Assert.Contains(app.Transport.Requests, r => r.Url == ShellHost.Server + CallJavaBridge.PreAdPath);
        Assert.True(app.Bridge == null || app.Bridge.preAdImage == null);
        Assert.Equal(yearsBack > 15 ? 1 : 2, app.Settings.GetInt("BVGDPRset"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_age_log_posts_the_year_first_and_the_query_without_own_apps_only_when_online(bool online)
    {
        using var app = FirstLaunch(online);
        // Ten years back needs no consent, so Play leads straight on and the log is sent without a
        // panel in between.
        List.cells.Single(c => c.year == Year - 10).OnClick();
        List.playButton!.OnClick();
        app.Test.StepUntil(() => app.Scene == Hub, 20);
        var logs = app.Transport.Requests.Where(r => r.Url.Contains("age_gate", StringComparison.Ordinal)).ToList();
        if (!online)
        {
            // Offline the log never reaches the transport, so there is not even a failed request
            // to find.
            Assert.Empty(logs);
            return;
        }
        var log = Assert.Single(logs);
        Assert.Equal(ShellHost.Server + "/android/ad/pread/age_gate.pl", log.Url);
        // The position matters here, not just the presence: the year has to be the first field of
        // the form.
        Assert.Equal(("y", (Year - 10).ToString(System.Globalization.CultureInfo.InvariantCulture)), (log.Form![0].Key, log.Form[0].Value));
        // The shared query starts with an own_apps pair, so it has to be left out when this form
        // is built.
        Assert.DoesNotContain(log.Form, f => f.Key == "own_apps");
        Assert.Contains(log.Form, f => f.Key == "app_name" && f.Value == "ovoleta");
        // The request object survives the load and goes once it is done.
        app.Test.Steps(3);
        Assert.DoesNotContain(app.Host.FindAll("BVWebInstance"), w => w.GetComponent<BrenvikWeb.BVWeb>()!.requestedUrl.Contains("age_gate", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_on_the_year_list_ends_the_app()
    {
        using var app = FirstLaunch();
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Host.App.QuitRequested);
    }

    [Fact]
    public void Back_on_the_consent_panel_returns_to_the_list_with_the_choice_kept_and_no_consent()
    {
        using var app = FirstLaunch();
        TapYear(app, 1990);
        app.Test.TapOn(Play);
        Assert.True(Consent(app).activeSelf);
        app.Test.PressAndRelease(Key.Escape);
        Assert.False(Consent(app).activeSelf);
        Assert.True(List.isActiveAndEnabled);
        // Only the provisional selection survives Back. The consent and verification keys stay
        // absent, so the question still counts as unanswered.
        Assert.Equal(1990, app.Settings.GetInt("BVmyAgeSelection"));
        Assert.Equal(Color.blue, List.cells.Single(c => c.year == 1990).image!.color);
        Assert.False(app.Settings.HasKey("BVGDPRset") || app.Settings.HasKey("BVAVerification"));
        Assert.False(app.Host.App.QuitRequested);
    }

    [Fact]
    public void On_a_later_launch_the_gate_stays_hidden_and_Back_closes_the_picture_instead_of_ending_the_app()
    {
        // Both keys are written before the host starts, so the gate already finds an answered
        // question when it first decides whether to show.
        using var app = FirstLaunch(beforeStart: t => { t.Host.Settings.SetInt("BVAVerification", 1990); t.Host.Settings.SetInt("BVGDPRset", 1); });
        Assert.False(app.Host.FindAll(AgeGateFactory.CanvasName)[0].activeSelf);
        app.Test.PressAndRelease(Key.Escape);
        Assert.False(app.Host.App.QuitRequested);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        Assert.Equal(1990, app.Global!.ageVerifYear);
    }

    /// <summary>A build that skips the question: 1900 is stored and the consent panel shows when the picture closes.</summary>
    private static ShellHost HandedOver()
    {
        // Escape closes the picture, which is what brings the panel up; the assertion guarantees
        // that starting point to the tests that use this helper.
        var app = new ShellHost(ageGate: true, configure: b => b.noAgeGateShow = true);
        app.Transport.Reply(_ => "nothing");
        app.Test.Steps(3);
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(Consent(app).activeSelf);
        return app;
    }

    [Fact]
    public void Back_on_a_consent_panel_the_bridge_handed_a_stored_year_to_brings_the_year_list_back()
    {
        using var app = HandedOver();
        // The user has not come through the year list here, yet Back has to open it rather than
        // end the app.
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(List.isActiveAndEnabled);
        Assert.False(app.Host.App.QuitRequested);
    }

    [Fact]
    public void A_stored_year_handed_straight_to_the_consent_panel_is_kept_and_the_bridge_leads_on()
    {
        using var app = HandedOver();
        Accept(app);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        // No year was picked in the list, so accepting must leave the stored 1900 as it is.
        Assert.Equal(1900, app.Settings.GetInt("BVAVerification"));
        Assert.Equal(1, app.Settings.GetInt("BVGDPRset"));
    }

    [Fact]
    public void The_answered_consent_panel_stays_while_the_hub_loads_but_goes_the_frame_the_resolution_changes()
    {
        using var app = HandedOver();
        Accept(app);
        var panel = Consent(app);
        Assert.True(panel.activeSelf);
        // Halving both sides changes the size but keeps the proportions. The panel must react
        // within the single frame that follows, and the load must still finish.
        app.Host.Screen.SetResolution(app.Host.Screen.width / 2, app.Host.Screen.height / 2);
        app.Test.Step();
        Assert.False(panel.activeSelf);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
    }
}
