/*
 * Follows one Windows interstitial from the request to the answer. A small listener counts the
 * player's show, close and request events, while the test itself plays the plug-in by setting the
 * ready flag and reporting the status. The answer comes when the app regains focus, not with the
 * "closed" report alone.
 */
using Engine;
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class WindowsInterstitialTests
{
    /// <summary>A stand-in for the Windows store's ads plug-in: it listens to the ad player's three events, as the real one would.</summary>
    private sealed class Plugin
    {
        /// <summary>
        /// Counts rather than flags, so that an event raised twice is noticed.
        /// </summary>
        public int Shown, Closed, Requested;

        public Plugin(AdPlayer player)
        {
            player.ShowWindowsInterstitialEvent += _ => Shown++;
            player.CloseWindowsInterstitialEvent += _ => Closed++;
            player.RequestWindowsInterstitialEvent += _ => Requested++;
        }
    }

    [Fact]
    public void A_Windows_interstitial_holds_the_canvases_while_it_shows_and_its_return_answers_true_and_asks_the_plug_in_for_the_next()
    {
        using var app = new AdApp(server: s => s.AdStartupList = s.AdRequestList = "windowsinterstitial").InGame().Loaded();
        var player = app.Player;
        Assert.NotNull(player.GetComponent<BrenvikWindowsInterstitialAdapter>());
        var plugin = new Plugin(player);
        // Set by hand, as no real plug-in is there to report a loaded ad.
        player.InterstitialWindowsReady = true;
        // Created before the request, so that the player finds it and holds it while the ad shows.
        var canvas = app.Host.CreateObject("Game Canvas").AddComponent<Canvas>();

        app.Ask("BrenvikShowVideoAd");
        app.Until(() => plugin.Shown == 1, "the plug-in was never asked to show its ad");
        Assert.Contains(canvas, player.grObjects);
        Assert.True(player.adStarted);

        // The plug-in's ad is over; the app then comes back to the front.
        app.Host.App.runInBackground = true;
        // Raises the close event and turns runInBackground off again, which is why it was set to
        // true just before.
        player.InterstitialStatusResult("closed");
        Assert.Equal(1, plugin.Closed);
        Assert.False(app.Host.App.runInBackground);
        // Focus is lost for one step and then regained, which the player takes as the return from
        // the ad.
        app.Test.Platform.IsFocused = false;
        app.Test.Step();
        app.Test.Platform.IsFocused = true;
        app.Test.Steps(3);

        Assert.Equal(new[] { true }, app.Requester.Values);
        Assert.True(canvas.enabled);
        // The ad is used up, so the flag is cleared and the plug-in is asked once for the next.
        Assert.False(player.InterstitialWindowsReady);
        Assert.Equal(1, plugin.Requested);
        app.Until(() => app.Posted(HouseServer.AdPlayedLogPath).Count == 1, "the shown network was never logged");
        Assert.Equal("windows", app.Posted(HouseServer.AdPlayedLogPath)[0].Field("ad_network"));
        Assert.Empty(app.Host.Log.Errors);
    }
}
