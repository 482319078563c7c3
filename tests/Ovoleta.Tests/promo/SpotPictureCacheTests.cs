/*
 * Puts unusable things where a promotion icon's cached picture should be and checks that loading
 * ends without a picture. Each case plants its item under the category folder, starts LoadPicture
 * as a coroutine and steps frames until the callback arrives. The wait is bounded from outside as
 * well, because a read that blocks inside a frame would stop the frame count too.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Promo;
using Ovoleta.Shell;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Promo;

/// <summary>The promotion icons' picture cache read back through the cache's guarded reader.</summary>
public class SpotPictureCacheTests
{
    /// <summary>
    /// Crosses the two kinds of spot with five planted items, ten cases in all. A pipe without a
    /// writer and an endless device are the ones where a plain read would not come to an end; the
    /// large file gets its length without any data being written.
    /// </summary>
    public static TheoryData<string, string, Action<string>> Planted()
    {
        var data = new TheoryData<string, string, Action<string>>();
        var files = new (string what, Action<string> plant)[]
        {
            ("a named pipe", CachedFiles.Fifo),
            ("a link to an endless device", CachedFiles.EndlessLink),
            ("a folder", p => Directory.CreateDirectory(p)),
            ("an empty file", p => File.WriteAllBytes(p, [])),
            ("a file of 100 MB", p => { using var f = File.Create(p); f.SetLength(100_000_000); }),
        };
        foreach (var kind in new[] { "app", "shop" })
            foreach (var (what, plant) in files) data.Add(kind, what, plant);
        return data;
    }

    [Theory, MemberData(nameof(Planted))]
    public async Task A_planted_cache_file_shows_no_picture_and_never_holds_the_app(string kind, string what, Action<string> plant)
    {
        RunStatics.Reset();
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        GlobalVariables? global = null;
        // The scene needs only this one component, which serves to run the coroutine.
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Page", s => global = s.Create<GlobalVariables>(GlobalVariables.ObjectName)) });
        var spot = kind == "app" ? SpotKind.App : SpotKind.Shop;
        // Must happen before the load starts, and under the very name that is asked for, so that
        // the cache finds the planted item first.
        plant(Path.Combine(BVSave.createdirectories(t.Host, spot.Category), "com.planted.png"));

        // A separate flag is needed because null is the expected picture and so cannot show
        // whether the callback has run.
        bool done = false;
        Texture? picture = null;
        global!.StartCoroutine(spot.LoadPicture(t.Host, "com.planted.png", new WebForm(), p => (done, picture) = (true, p)));
        bool finished = await CachedFiles.Within(() => t.StepUntil(() => done), kind + " spot reading " + what);

        Assert.True(finished, what + ": the picture's load never ended");
        Assert.Null(picture);
        // A folder is let off the log check; the other four items must leave a message that they
        // were passed over.
        Assert.True(what == "a folder" || t.Host.Log.Contains("BVSAVE passed over"), what + " was passed over without a word");
    }
}
