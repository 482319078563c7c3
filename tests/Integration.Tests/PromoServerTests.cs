/*
 * Drives the rating prompt and the social menu in a headless host and checks what reaches a
 * HouseServer over HTTP. Page builds the host with both server settings on that server and a scene
 * holding the two menus, then steps one frame. Each test works its menu as a player would, steps
 * in real time until the request or the opened link shows up, and then inspects the recorded form.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using House;
using Ovoleta;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Integration.Tests;

/// <summary>The rating prompt's feedback log and the social menu's more-apps link against the house server over HTTP.</summary>
public sealed class PromoServerTests : IDisposable
{
    private readonly HouseServer _server = HouseServer.Start(port: 0);
    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        _transport.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The query goes into the global object
    /// while the scene is built, before the first frame runs.
    /// </summary>
    private TestHost Page(string query)
    {
        var t = new TestHost(start: false, config: new Dictionary<string, string>
        {
            [OvoletaGame.ServerKey] = _server.BaseUrl,
            [quitMenu.MoreAppsServerKey] = _server.BaseUrl,
        });
        OvoletaGame.Configure(t.Host);
        t.Host.Web.Transport = _transport;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Promo", scene =>
            {
                var cam = scene.Create<Camera>("Main Camera");
                cam.tag = "MainCamera";
                cam.transform.position = new Vector3(0, 0, -10);
                var global = scene.Create<GlobalVariables>(GlobalVariables.ObjectName);
                global.global_app_query = query;
                RatingPromptFactory.Add(scene, instantStart: false);
                SocialNetworksFactory.Add(scene);
            }),
        });
        t.Step();
        return t;
    }

    [Fact]
    public void The_rating_log_posts_the_app_query_then_the_feedback_and_counters_in_order()
    {
        // The middle pair has no name and is expected to be left out of the posted form, while the
        // pairs around it are kept.
        using var t = Page("app=ovoleta&=skipped&ver=1.0");
        var rating = t.Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!;
        t.Host.Settings.SetInt(RateItAutomatic.StarsKey, 0);
        Assert.True(rating.quitRating());
        rating.deactivateRating("no");
        rating.feedbackInput!.text = "Tom & Jerry = 100%\nmore eggs";
        // The feedback text must be set before this call, which ends the prompt and leads to the
        // log being sent.
        rating.deactivateRating("ratequit");

        // The request travels in real time, so the test waits for its path to appear instead of
        // counting frames.
        Assert.True(t.StepUntilReal(() => _server.Requests.Any(r => r.Path == HouseServer.RatingLogPath), TimeSpan.FromSeconds(20)), "no rating log arrived");
        var log = _server.Requests.Single(r => r.Path == HouseServer.RatingLogPath);
        Assert.Equal("POST", log.Method);
        // The order is part of the check: the app's query pairs first, then the feedback, then the
        // counters.
        Assert.Equal(new[]
        {
            KeyValuePair.Create("app", "ovoleta"), KeyValuePair.Create("ver", "1.0"),
            KeyValuePair.Create("feedback", "Tom & Jerry = 100%\nmore eggs"), KeyValuePair.Create("stars", "0"),
            KeyValuePair.Create("pl", "y"), KeyValuePair.Create("os", "android"), KeyValuePair.Create("appquitmenu", "appquitmenu"),
            KeyValuePair.Create("ratetries", "1"), KeyValuePair.Create("imageShown", "0"),
        }, log.Form);
    }

    [Fact]
    public void The_social_menus_more_apps_link_is_asked_with_the_app_query_and_opened_with_its_query_mark_mended()
    {
        using var t = Page("app=ovoleta");
        var menu = t.Host.Find(socialNetworks.ObjectName)!.GetComponent<socialNetworks>()!;
        menu.socialActive = true;
        // Gives the menu a frame to react to being active before its button's place is read and
        // tapped.
        t.Step();
        var more = menu.ScreenRect(socialNetworks.MoreButton).center;
        t.Tap(more.X, more.Y);

        Assert.True(t.StepUntilReal(() => t.Host.App.OpenedUrls.Count > 0, TimeSpan.FromSeconds(20)), "no link was opened");
        // Single also fails if one tap opens the link twice.
        Assert.Equal("market://search?q=pub:Brenvik", Assert.Single(t.Host.App.OpenedUrls));
        var asked = _server.Requests.Single(r => r.Path == HouseServer.MoreAppsPath);
        // The asking menu is named in the URL's query, apart from the posted form.
        Assert.Equal("socialnetworks", asked.Query);
        // Only the names and their order are compared, with "app" from the page's query in front.
        Assert.Equal(new[] { "app", "pl", "os", "appquitmenu" }, asked.Form.Select(f => f.Key));
    }
}
