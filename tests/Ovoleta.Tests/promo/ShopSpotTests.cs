/*
 * Follows the shop button from a hidden picture to an opened link. A stub transport answers three
 * kinds of request: the list, the redirect behind a tap and the picture itself. The single test
 * steps frames until the button appears, taps it, and then lets the reload interval pass to see a
 * second pick. Analytics events and opened addresses are the evidence at each stage.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Promo;
using Ovoleta.Shell;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Promo;

public class ShopSpotTests
{
    /// <summary>
    /// A real picture is needed because the button stays hidden until one has loaded; the 16 bytes
    /// make 2 by 2 pixels of four bytes each.
    /// </summary>
    private static readonly byte[] Png = PngWriter.Encode(2, 2, new byte[16]);

    [Fact]
    public void The_shop_button_shows_once_its_picture_loaded_logs_show_at_every_pick_and_opens_the_reply_unchanged()
    {
        RunStatics.Reset();
        using var t = new TestHost(start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = "https://ads.test" });
        OvoletaGame.Configure(t.Host);
        // The list reply holds the reload interval in seconds and then the item, whose name also
        // becomes the picture's file name, "item.one.png". An address matching neither pattern
        // gets the picture.
        t.Transport.Handler = r => Task.FromResult(r.Url.Contains("shopspot_list", StringComparison.Ordinal) ? StubTransport.Ok("20,item.one")
            : r.Url.Contains("redirect.pl", StringComparison.Ordinal) ? StubTransport.Ok("https://shop.test/items/?id=item.one")
            : StubTransport.Ok(Png));
        shopSpot? spot = null;
        UiImage? button = null;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Page", scene =>
            {
                scene.Create<GlobalVariables>(GlobalVariables.ObjectName).global_app_query = "app=ovoleta";
                var canvas = scene.Create<Canvas>("Canvas");
                var go = scene.Create("Shop Button", canvas.transform);
                CanvasParts.Fixed(go, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(200, 200));
                button = go.AddComponent<UiImage>();
                spot = scene.Create<shopSpot>(shopSpot.ObjectName);
                spot.shopSpotButton = button;
                go.AddComponent<Button>().onClick.Add(spot.click);
            }),
        });
        t.Step();
        // One frame is too early for the replies, so the button must not be seen without its
        // picture.
        Assert.False(button!.gameObject.activeSelf);
        Assert.True(t.StepUntil(() => button.gameObject.activeSelf, 300));
        Assert.Equal("item.one.png", button.texture!.name);
        Assert.Equal(Color.white, button.color);
        // The shop's pictures lie in the data folder itself, beside the media cache.
        Assert.True(File.Exists(Path.Combine(BVSave.createdirectories(t.Host, "shopspot"), "item.one.png")));
        Assert.Equal(new[] { "show" }, t.Host.Analytics.Events.Where(e => e.Name == "shopspot").Select(e => e.Value));

        t.TapOn(button.gameObject);
        t.Steps(5);
        // The redirect's answer is opened and logged as received, with its slash before the
        // question mark kept.
        Assert.Equal("https://shop.test/items/?id=item.one", Assert.Single(t.Host.App.OpenedUrls));
        Assert.Contains(new AnalyticsEvent("shopspot", "shopspot_click", "https://shop.test/items/?id=item.one"), t.Host.Analytics.Events);
        Assert.DoesNotContain(t.Transport.Requests, r => r.Form != null && r.Form.Any(f => f.Key == "spottype"));

        // The reload interval (20 s) brings the next pick and its show event.
        t.Steps(60 * 25);
        // 25 simulated seconds at 60 frames each hold one 20 s interval but not two, so exactly
        // one more show is expected.
        Assert.Equal(2, t.Host.Analytics.Events.Count(e => e is { Name: "shopspot", Value: "show" }));
    }
}
