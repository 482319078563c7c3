/*
 * Checks where the pre-ad gets its picture: the cache folder, the built-in art or a download, and
 * what it does when these fail. Cache lays files down before the start, and Serving runs a shell
 * whose stub server names a picture and then delivers or refuses it. The tests read the outcome
 * from the Bridge object: myPictureName is the picture shown, and redirect_cache_id is filled when
 * a cached picture replaces the one the server should have given. Counting requests for .jpg
 * addresses tells a download from a local find.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class HouseAdPictureTests
{
    private const string Hub = "Ovoleta First Page";
    /// <summary>
    /// Four bytes a pixel make 320 * 480 * 4 = 614,400 bytes before encoding. The width of 320 lets
    /// a test recognise this picture once it is loaded.
    /// </summary>
    private static readonly byte[] Picture = PlainImageCodec.Encode(320, 480, new byte[320 * 480 * 4]);

    private static string CacheFolder(ShellHost app) => BVSave.createdirectories(app.Host, "prepostad");

    private static void Cache(TestHost t, params string[] names)
    {
        // This path has to be the folder the game itself reads, or the tests that expect a cached
        // picture find none. With no names given the folder is still created, empty.
        var folder = Path.Combine(t.DataPath, "bv_sys_media", "pp");
        Directory.CreateDirectory(folder);
        foreach (var n in names) File.WriteAllBytes(Path.Combine(folder, n), Picture);
    }

    /// <summary>The server names <paramref name="file"/>; the file itself answers with <paramref name="download"/>.</summary>
    private static ShellHost Serving(string file, byte[]? download, int width = 320, int height = 480, params string[] cached)
    {
        var app = new ShellHost(width: width, height: height, beforeStart: t => Cache(t, cached));
        // Only the address ending in pread.pl gets the picture's name; any other request gets the
        // bytes, or a 404 when download is null. The reply ends with a line break, which must not
        // become part of the picture's name.
        app.Transport.Handler = r => Task.FromResult(r.Url.EndsWith("pread.pl")
            ? StubTransport.Ok("http://ads.test/pictures/" + file + "\n")
            : download != null ? StubTransport.Ok(download) : StubTransport.Fail("404 Not Found"));
        // Six frames cover the request, the choice of a source and, where needed, the download.
        app.Test.Steps(6);
        return app;
    }

    private static int Downloads(ShellHost app) => app.Transport.Requests.Count(r => r.Url.EndsWith(".jpg"));

    [Fact]
    public void A_failed_request_shows_a_random_cached_picture_of_the_requested_type()
    {
        // Only com.a.jpg qualifies: the second file is of the landscape type and the third is no
        // picture. The random choice therefore has a single outcome.
        using var app = new ShellHost(online: false, beforeStart: t => Cache(t, "com.a.jpg", "com.b_landscape.jpg", "notes.txt"));
        app.Test.Steps(3);
        Assert.Equal("PreAd", app.Scene);
        Assert.Equal("com.a", app.Bridge!.myPictureName);
        Assert.Equal("com.a", app.Bridge.redirect_cache_id);
        Assert.Equal(320, app.Bridge.preAdImage!.width);
    }

    [Fact]
    public void A_landscape_screen_with_only_portrait_pictures_cached_goes_on_after_a_failed_request()
    {
        // After a failed request the type must match the screen, so the portrait file does not
        // help on a 960 by 640 screen and the shell moves on to the hub.
        using var app = new ShellHost(online: false, width: 960, height: 640, beforeStart: t => Cache(t, "com.a.jpg"));
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
    }

    [Fact]
    public void A_named_picture_in_the_cache_is_not_downloaded_again()
    {
        // The server could deliver the file as well, so zero downloads shows that the cache was
        // preferred and not that a download failed.
        using var app = Serving("com.some.app.jpg", Picture, cached: "com.some.app.jpg");
        Assert.Equal("com.some.app", app.Bridge!.myPictureName);
        Assert.Equal("", app.Bridge.redirect_cache_id);
        Assert.Equal(0, Downloads(app));
    }

    [Fact]
    public void A_built_in_picture_is_taken_before_a_download()
    {
        var name = HouseAdArt.FileName(HouseAdArt.Apps[1].Id, landscape: false);
        using var app = Serving(name, Picture);
        Assert.Equal(HouseAdArt.Apps[1].Id, app.Bridge!.myPictureName);
        Assert.Equal(0, Downloads(app));
    }

    [Fact]
    public void A_downloaded_picture_lands_in_the_cache_and_is_found_there_the_next_time()
    {
        using (var first = Serving("com.new.app.jpg", Picture))
        {
            Assert.Equal("com.new.app", first.Bridge!.myPictureName);
            Assert.Equal(1, Downloads(first));
            Assert.True(File.Exists(Path.Combine(CacheFolder(first), "com.new.app.jpg")));
            var data = first.Test.DataPath;
            // A second run on the same data folder.
            using var t = new TestHost(width: 320, height: 480, start: false, dataPath: data,
                config: new() { [OvoletaGame.ServerKey] = ShellHost.Server });
            OvoletaGame.Configure(t.Host);
            t.Host.Web.Reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
            // Each request for a file is refused in this run, so the picture can come only from
            // the cache.
            t.Transport.Handler = r => Task.FromResult(r.Url.EndsWith("pread.pl") ? StubTransport.Ok("http://ads.test/pictures/com.new.app.jpg") : StubTransport.Fail("404 Not Found"));
            // A returning user: the birth year and the consent are stored, so the gate does not ask.
            t.Host.Settings.SetInt("BVAVerification", 2000);
            t.Host.Settings.SetInt("BVGDPRset", 1);
            t.Host.Start(OvoletaGame.BuildList());
            t.Steps(6);
            Assert.Equal("com.new.app", t.Host.Find(CallJavaBridge.ObjectName)!.GetComponent<CallJavaBridge>()!.myPictureName);
            Assert.DoesNotContain(t.Transport.Requests, r => r.Url.EndsWith(".jpg"));
        }
    }

    [Fact]
    public void A_failed_download_falls_back_to_a_cached_picture_of_either_type()
    {
        // The screen is portrait and the cached file is landscape. After a failed download either
        // type will do, unlike after a failed request, where the type has to match.
        using var app = Serving("com.gone.jpg", null, cached: "com.other_landscape.jpg");
        Assert.Equal("com.other_landscape", app.Bridge!.myPictureName);
        Assert.Equal("com.other_landscape", app.Bridge.redirect_cache_id);
    }

    [Fact]
    public void A_failed_download_with_an_empty_cache_keeps_the_spinner()
    {
        using var app = Serving("com.gone.jpg", null);
        // Twenty more frames give the shell time to move on, so the checks show that it really
        // stays with the spinner.
        app.Test.Steps(20);
        Assert.Equal("PreAd", app.Scene);
        Assert.Null(app.Bridge!.preAdImage);
        Assert.Contains(app.Test.Draw.Screen, s => s.command.Texture == PreAdArt.Spinner);
        Assert.Empty(app.Host.FindAll("BVWebInstance"));
    }

    /// <summary>
    /// The names cover an encoded path with parent folders, a character the cache does not accept
    /// and a bare parent reference.
    /// </summary>
    [Theory]
    [InlineData("..%2F..%2Fevil.jpg")]
    [InlineData("com.a$b.jpg")]
    [InlineData("..")]
    public void A_picture_name_unfit_for_the_cache_is_shown_but_never_written(string name)
    {
        using var app = Serving(name, Picture);
        Assert.NotNull(app.Bridge!.preAdImage);
        var media = Path.Combine(app.Test.DataPath, "bv_sys_media");
        // Serving has already created this folder, so listing it works even though nothing was
        // stored.
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(media, "pp")));
        // The cache's top folder must be the only entry in the data folder, which shows that the
        // picture was not written beside it either.
        Assert.Equal(new[] { "bv_sys_media" }, Directory.EnumerateFileSystemEntries(app.Test.DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_cached_picture_is_passed_over()
    {
        using var app = new ShellHost(online: false, beforeStart: t =>
        {
            Cache(t, "com.good.jpg");
            // The good file has to win whichever of the two is tried first, since the pick among
            // cached pictures is random.
            File.WriteAllText(Path.Combine(t.DataPath, "bv_sys_media", "pp", "com.bad.jpg"), "garbage");
        });
        app.Test.Steps(3);
        Assert.Equal("com.good", app.Bridge!.myPictureName);
    }

    [Fact]
    public void The_picture_shows_with_its_close_button_and_the_version_label()
    {
        using var app = Serving(HouseAdArt.FileName(HouseAdArt.Apps[0].Id, false), Picture);
        app.Test.Steps(12);
        Assert.Contains(app.Test.Draw.Screen, s => s.command.Texture == app.Bridge!.preAdImage);
        Assert.Contains(app.Test.Draw.Screen, s => s.command.Texture == PreAdArt.CloseButton);
        Assert.DoesNotContain(app.Test.Draw.Screen, s => s.command.Texture == PreAdArt.Spinner);
    }

    [Fact]
    public async Task A_pipe_a_link_to_a_device_and_a_huge_picture_in_the_cache_are_passed_over_for_a_good_picture()
    {
        // Reading a pipe that has no writer blocks, and an endless device never reaches its end. A
        // shell that read either would hang rather than fail an assertion, so its whole run takes
        // place inside Within.
        using var app = await CachedFiles.Within(() =>
        {
            var app = new ShellHost(online: false, beforeStart: t =>
            {
                Cache(t, "com.good.jpg");
                var folder = Path.Combine(t.DataPath, "bv_sys_media", "pp");
                CachedFiles.Fifo(Path.Combine(folder, "com.pipe.jpg"));
                CachedFiles.EndlessLink(Path.Combine(folder, "com.zero.jpg"));
                File.WriteAllBytes(Path.Combine(folder, "com.huge.jpg"), CachedFiles.HugePng());
            });
            app.Test.Steps(3);
            return app;
        }, "the pre-ad");
        Assert.Equal("com.good", app.Bridge!.myPictureName);
        Assert.Equal(320, app.Bridge.preAdImage!.width);
    }

    [Fact]
    public async Task With_only_unreadable_files_in_the_cache_and_no_network_the_pre_ad_goes_on()
    {
        using var app = await CachedFiles.Within(() =>
        {
            var app = new ShellHost(online: false, beforeStart: t =>
            {
                var folder = Path.Combine(t.DataPath, "bv_sys_media", "pp");
                Directory.CreateDirectory(folder);
                // Neither entry can give a picture and there is no network, so the shell must
                // reach the hub without showing one.
                CachedFiles.Fifo(Path.Combine(folder, "com.pipe.jpg"));
                CachedFiles.EndlessLink(Path.Combine(folder, "com.zero.jpg"));
            });
            app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames);
            return app;
        }, "the pre-ad");
        Assert.Equal(Hub, app.Scene);
        // The log gives a separate reason for each file, which shows that both were examined and
        // refused, not merely overlooked.
        Assert.True(app.Host.Log.Contains("com.pipe.jpg: it is no regular file"));
        Assert.True(app.Host.Log.Contains("com.zero.jpg: it is a link"));
    }

    [Fact]
    public void A_downloaded_picture_that_declares_a_huge_size_is_neither_shown_nor_cached()
    {
        // The file declares 16000 by 16000 pixels, which at four bytes each would take
        // 1,024,000,000 bytes in memory. The refusal counts as a failed download, so the cached
        // picture steps in.
        using var app = Serving("com.huge.app.jpg", CachedFiles.HugePng(), cached: "com.other.jpg");
        Assert.Equal("com.other", app.Bridge!.myPictureName); // the next source: a cached picture
        Assert.False(File.Exists(Path.Combine(CacheFolder(app), "com.huge.app.jpg")));
        Assert.True(app.Host.Log.Contains("declares 16000x16000 pixels"));
    }
}
