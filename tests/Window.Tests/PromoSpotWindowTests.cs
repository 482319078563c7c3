using System.Globalization;
using Engine;
using House;
using Ovoleta.App;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Window.Tests;

/// <summary>
/// The app-spot icon and the shop-spot button on the hub at 960 by 640 with the stand-in server: both
/// show their built-in pictures, and a tap on each opens its link through a stand-in desktop opener that
/// writes down what it was given. The screenshots stay in screenshots/promo-spots.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class PromoSpotWindowTests : IDisposable
{
    private const int Width = 960, Height = 640;
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(6);
    private static readonly float Unit = MathF.Sqrt(Width / 1080f * (Height / 1080f));

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-promo-spots-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "promo-spots");

    public PromoSpotWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    private string Keep(string name) => Path.Combine(_keep, name + ".png");

    /// <summary>The app-spot icon's square at the top left, laid out at the render size, in window pixels.</summary>
    private static Rect IconOn((int width, int height) render)
    {
        float p = MathF.Min(render.height / (float)SpotArt.Size, render.width / (float)SpotArt.Size);
        float s = 128 * SocialNetworksFactory.IconShare
            / AnchoredPicture.Reduction(AnchoredPicture.DiagonalMillimetres(render.width, render.height, QuitDialogPlace.DesktopDpi), socialNetworksIcon.SizeReductions);
        return QuitDialogPlace.Scaled(new Rect(p * 26, p * 2, s * p, s * p), Width, Height, render);
    }

    private static bool ShowsSpotPicture(ScreenshotCheck s, Rect area) =>
        SpotArt.Ids.Any(i => s.ShareIn(area, QuitDialogPlace.Near(i.Plate)) + s.ShareIn(area, QuitDialogPlace.Near(i.Band)) > 0.3);

    /// <summary>
    /// The middle of the spot picture's pixels around <paramref name="expected"/> (twice its size): on a
    /// loaded machine the start may lower the render size, which lays the bottom row out a little
    /// differently, and a click at the place worked out for the full size can land beside the button.
    /// </summary>
    private static System.Numerics.Vector2 PictureCentre(ScreenshotCheck s, Rect expected)
    {
        var tests = SpotArt.Ids.SelectMany(i => new[] { QuitDialogPlace.Near(i.Plate), QuitDialogPlace.Near(i.Band) }).ToArray();
        int x0 = Math.Max(0, (int)(expected.x - expected.width / 2)), x1 = Math.Min(s.Width, (int)(expected.xMax + expected.width / 2));
        int y0 = Math.Max(0, (int)(expected.y - expected.height / 2)), y1 = Math.Min(s.Height, (int)(expected.yMax + expected.height / 2));
        float sx = 0, sy = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = s.Pixel(x, y);
                if (!tests.Any(t => t(p))) continue;
                sx += x; sy += y; n++;
            }
        return n == 0 ? expected.center : new System.Numerics.Vector2(sx / n, sy / n);
    }

    private string Opened => File.Exists(Path.Combine(_dir, "opened.txt")) ? File.ReadAllText(Path.Combine(_dir, "opened.txt")) : "";

    /// <summary>Clicks until the link shows up: a program busy on a loaded machine can miss a click.</summary>
    private bool ClickUntilOpened(XdoTool x, string window, System.Numerics.Vector2 at, string start)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            x.Click(window, at.X, at.Y);
            if (WaitOpened(start)) return true;
        }
        return false;
    }

    private bool WaitOpened(string start)
    {
        var end = DateTime.UtcNow + React;
        while (DateTime.UtcNow < end)
        {
            if (Opened.Contains(start, StringComparison.Ordinal)) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    [DrivenWindowFact]
    public void The_hub_shows_both_spots_with_their_built_in_pictures_and_a_tap_on_each_opens_its_link()
    {
        using var display = TestDisplay.Open();
        using var server = HouseServer.Start(port: 0);
        server.SetFailing(HouseServer.PreAdPath);
        // A stand-in for the desktop's opener: it writes down the link it is given.
        var bin = Path.Combine(_dir, "bin");
        Directory.CreateDirectory(bin);
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, "#!/bin/sh\necho \"$1\" >> \"" + Path.Combine(_dir, "opened.txt") + "\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var set = AppFolderSet.ReturningChild(_dir, "spots",
            s => s.SetString(RateItAutomatic.StartTimeKey, DateTime.Now.AddDays(30).Ticks.ToString(CultureInfo.InvariantCulture)));
        var env = set.Environment();
        env["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--server", server.BaseUrl, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var hub = app.ShotUntil(Keep("1-hub"), s => s.Scene == "Ovoleta First Page" && s.RenderSize != null, Appear);
        Assert.True(hub?.RenderSize != null, "No hub\n" + app.Log);
        var icon = IconOn(hub!.RenderSize!.Value);
        var shop = new Rect(235 * Unit - 36, Height - 50 - 100 * Unit - 36, 72, 72);
        var both = app.ShotUntil(Keep("2-both-spots"), s => ShowsSpotPicture(s, icon) && ShowsSpotPicture(s, shop), Appear);
        Assert.True(both != null, $"The spots did not show their pictures at {icon} and {shop}\n{app.Log}");

        Assert.True(ClickUntilOpened(x, window, icon.center, "market://details?id=com.brenvik."), "The app spot's tap opened nothing: '" + Opened + "'\n" + app.Log);
        Assert.Contains(server.Requests, r => r.Path == HouseServer.HouseBannerRedirectPath && r.Field("redirect_id") is { } id && id.EndsWith(".png", StringComparison.Ordinal));
        app.Settle(Appear, "Ovoleta First Page");
        var shopAt = PictureCentre(both!, shop);
        Assert.True(ClickUntilOpened(x, window, shopAt, "https://shop.example/items/?id=com.brenvik."), $"The shop spot's tap at {shopAt} opened nothing: '" + Opened + "'\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
