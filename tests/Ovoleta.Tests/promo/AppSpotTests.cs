/*
 * Drives the app-spot icon from its downloaded list through picture, grow-in and pulse to the tap
 * that opens a store link. Page builds a started host whose transport answers from a handler, and
 * the tests step frames until the icon reaches the state they need. List, redirect and picture
 * requests are told apart by their address alone. Each test takes over the host that Page returns
 * and must dispose it.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Promo;

public class AppSpotTests
{
    /// <summary>
    /// Sixteen bytes make four for each pixel of a 2 by 2 picture.
    /// </summary>
    private static readonly byte[] Png = PngWriter.Encode(2, 2, new byte[16]);

    /// <summary>A page with the global object and an app-spot icon of that name, the server on the stand-in transport.</summary>
    private static (TestHost t, appSpot spot) Page(string name = appSpot.ObjectName, bool premium = false, Func<WebRequestData, WebResponseData>? server = null)
    {
        RunStatics.Reset();
        // Starting is held back so that configuration and the transport handler are in place
        // before the icon can send its first request.
        var t = new TestHost(start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = "https://ads.test" });
        OvoletaGame.Configure(t.Host);
        // A test's own server answers first; a null reply from it falls back to these defaults,
        // where an address that is neither list nor redirect gets the picture.
        t.Transport.Handler = r => Task.FromResult(server?.Invoke(r) ?? (r.Url.Contains("appspot_list", StringComparison.Ordinal)
            ? StubTransport.Ok("60,com.brenvik.one,com.brenvik.two")
            : r.Url.Contains("redirect.pl", StringComparison.Ordinal) ? StubTransport.Ok("market://details/?id=com.brenvik.one")
            : StubTransport.Ok(Png)));
        appSpot? spot = null;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Page", scene =>
            {
                var global = scene.Create<GlobalVariables>(GlobalVariables.ObjectName);
                global.global_app_query = "app=ovoleta";
                global.premiumApp = premium;
                spot = scene.Create<appSpot>(name);
                spot.LeftTop = true;
                // The headless decoder reports every PNG as 4 by 4 pixels: this side stands for 16 of a 128-pixel picture.
                spot.iconSize = 0.5f;
                // Scales a pulse of 2 by the same 4/128 as the icon's side, giving 0.0625.
                spot.IconPulseSize = 2f * 4 / 128;
                spot.loadImage = PreAdArt.Spinner;
            }),
        });
        return (t, spot!);
    }

    /// <summary>
    /// The k-th id, counted from zero, appears 10 - k times: id1 ten times, id10 once, together 10
    /// + 9 + ... + 1 = 55. Ids 11 and 12 would get no share, so they must be absent.
    /// </summary>
    [Fact]
    public void The_weighted_list_repeats_the_first_ten_ids_ten_times_down_to_once_and_leaves_the_rest_out()
    {
        var ids = Enumerable.Range(1, 12).Select(i => "id" + i).ToList();
        var weighted = PromoSpot.Weighted(ids);
        Assert.Equal(55, weighted.Count);
        for (int k = 0; k < 10; k++) Assert.Equal(10 - k, weighted.Count(w => w == ids[k]));
        Assert.DoesNotContain("id11", weighted);
        Assert.DoesNotContain("id12", weighted);
    }

    /// <summary>
    /// A leading 5 is not above ten, so the interval stays 300, while 60 replaces it; the icon must
    /// show in both cases.
    /// </summary>
    [Theory]
    [InlineData("5,a,b", 300f)]
    [InlineData("60,a,b", 60f)]
    public void The_lists_count_sets_the_reload_interval_only_above_ten(string reply, float interval)
    {
        var (t, spot) = Page(server: r => r.Url.Contains("appspot_list", StringComparison.Ordinal) ? StubTransport.Ok(reply) : StubTransport.Ok(Png));
        // Variables from a deconstructed tuple cannot be declared with using, so this second name
        // makes sure the host is disposed.
        using var _ = t;
        t.Steps(200);
        Assert.Equal(interval, spot.waitTimeNextReload);
        Assert.True(spot.appSpotShow);
    }

    /// <summary>
    /// The second row changes only the premium flag of the first, and the last two change only the
    /// name, so each condition is seen to switch the icon off by itself.
    /// </summary>
    public static TheoryData<string, bool, bool> Switches => new()
    {
        { "App Spot Android", false, true },
        { "App Spot Android", true, false },
        { "App Spot IOS Free", false, false },
        { "App Spot Windows Phone", false, false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Only_an_Android_icon_of_a_build_that_is_not_premium_works(string name, bool premium, bool active)
    {
        var (t, spot) = Page(name, premium);
        using var _ = t;
        t.Steps(200);
        Assert.Equal(active, spot.appSpotActive);
        Assert.Equal(active, spot.appSpotShow);
    }

    [Fact]
    public void The_icon_grows_in_then_pulses_under_a_quarter_scale_matrix_that_is_given_back_after_each_drawing()
    {
        var (t, spot) = Page();
        using var _ = t;
        Assert.True(t.StepUntil(() => spot.appSpotShow, 300));
        Assert.True(spot.IconGrowLoadON);
        var sizes = new List<float>();
        // The flag is read before each step, so the last width is taken after the very frame that
        // ended the grow-in.
        for (int i = 0; i < 180 && spot.IconGrowLoadON; i++)
        {
            t.Step();
            sizes.Add(spot.rectIcon.width);
        }
        Assert.False(spot.IconGrowLoadON);
        // Successive widths are compared in pairs, and the last pair is left out because its
        // second width belongs to the frame that ended the growth. Five widths give four pairs, of
        // which three are checked.
        Assert.True(sizes.Zip(sizes.Skip(1)).Take(sizes.Count - 2).All(p => p.Second > p.First), "the grow-in does not grow");
        var grows = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            t.Step();
            grows.Add(spot.iconGrow);
        }
        // The pulse swings between -e and +e around the resting size; the tolerance of 1 allows
        // for frames that fall just beside the peak.
        float e = spot.IconPulseSize * spot.myProportion;
        Assert.InRange(grows.Max(), e - 1, e + 1);
        Assert.InRange(grows.Min(), -e - 1, -e + 1);
        // The drawn square is four times the screen square, drawn at a quarter.
        Assert.Equal(spot.rectIconSize / 4, spot.ScreenRect.width + spot.iconGrow / 4, 3);
        // Read between frames, the matrix must be back to identity, or later drawing would inherit
        // the quarter scale.
        Assert.Equal(Matrix3x2.Identity, t.Host.Gui.matrix);
    }

    [Fact]
    public void A_tap_opens_the_servers_store_link_mended_and_the_spinner_turns_at_most_five_seconds_or_until_resume()
    {
        var (t, spot) = Page();
        using var _ = t;
        // The tap waits for the end of the grow-in, and the centre taken here serves both taps.
        Assert.True(t.StepUntil(() => spot.appSpotShow && !spot.IconGrowLoadON, 400));
        var r = spot.ScreenRect;
        t.Tap(r.center.X, r.center.Y);
        Assert.True(spot.loading);
        t.Steps(5);
        // The server's reply has a slash before the question mark, "details/?id="; the opened
        // address must have lost it.
        Assert.Equal("market://details?id=com.brenvik.one", Assert.Single(t.Host.App.OpenedUrls));
        var redirect = t.Transport.Requests.Single(q => q.Url.Contains("redirect.pl", StringComparison.Ordinal));
        Assert.EndsWith("redirect.pl?" + spot.myPictureName, redirect.Url);
        Assert.Equal(new[] { "app", "pl", "redirect_id" }, redirect.Form!.Select(f => f.Key));
        // With the 5 frames above this makes 295 after the tap, still turning; 15 more make 310,
        // by which it must have stopped, so the two checks bracket the limit.
        t.Steps(290);
        Assert.True(spot.loading);
        t.Steps(15);
        Assert.False(spot.loading);

        t.Tap(r.center.X, r.center.Y);
        Assert.True(spot.loading);
        // The second spinner is ended by the resume instead of by time. The step between the two
        // changes lets the host see the lost focus before it returns.
        t.Platform.IsFocused = false;
        t.Step();
        t.Platform.IsFocused = true;
        t.Step();
        Assert.False(spot.loading);
    }

    [Fact]
    public void An_unsafe_id_is_never_a_file_or_an_address_and_a_picture_that_is_no_png_shows_nothing()
    {
        // The only listed id climbs out of its folder, so no request may carry it and no icon may
        // appear.
        var (t, spot) = Page(server: r => r.Url.Contains("appspot_list", StringComparison.Ordinal) ? StubTransport.Ok("60,../../evil")
            : StubTransport.Ok("not a picture"));
        using var _ = t;
        t.Steps(300);
        Assert.False(spot.appSpotShow);
        Assert.DoesNotContain(t.Transport.Requests, r => r.Url.Contains("evil", StringComparison.Ordinal));

        // Here the id is well formed and only the picture's bytes are wrong, so the refusal must
        // come from the decoding step and leave its line in the log.
        var (t2, spot2) = Page(server: r => r.Url.Contains("appspot_list", StringComparison.Ordinal) ? StubTransport.Ok("60,com.brenvik.one")
            : StubTransport.Ok("not a picture"));
        using var __ = t2;
        t2.Steps(300);
        Assert.False(spot2.appSpotShow);
        Assert.Contains(t2.Host.Log.Recent, l => l.Text.Contains("is no PNG", StringComparison.Ordinal));
    }
}
