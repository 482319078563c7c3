/*
 * Gives the promotion tests one ready page and short ways to reach its prompts, menus and log of
 * rating events. The constructor prepares the host, starts it with the page first and an empty
 * quit scene second, and runs one frame. Tests then move time with Run, press elements with Tap
 * and read state through the properties, which search the host anew at each read.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Promo;
using Ovoleta.Shell;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Promo;

/// <summary>
/// A page with the rating prompt, the star prompt with its start button, the quit menu (quitting to
/// the second scene), the social menu with its icon and the two promotion icons, under a set clock.
/// </summary>
internal sealed class PromoPage : IDisposable
{
    public const string PageName = "Promo Page", QuitScene = "Quit Scene";
    public static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    private sealed class Page(bool instantStart, Action<SceneBuilder>? extras) : SceneDefinition
    {
        public override string Name => PageName;
        public override void Build(SceneBuilder scene)
        {
            var cam = scene.Create<Camera>("Main Camera");
            cam.tag = "MainCamera";
            cam.transform.position = new Vector3(0, 0, -10);
            RatingPromptFactory.Add(scene, instantStart);
            StarPromptFactory.Add(scene, withStartButton: true);
            // The number is the quit scene's index in the array given to Host.Start, so reordering
            // that array would send quitting elsewhere.
            QuitMenuFactory.Add(scene).gotoQuitLevel = 1;
            SocialNetworksFactory.Add(scene);
            scene.Create("App Spot Android");
            scene.Create("Shop Spot Android");
            // Runs last, so a test's additions can rely on the prompts and menus already being
            // there.
            extras?.Invoke(scene);
        }
    }

    private sealed class Empty(string name) : SceneDefinition
    {
        public override string Name => name;
        public override void Build(SceneBuilder scene) { }
    }

    public PromoPage(Action<SettingsStore>? settings = null, bool instantStart = false, Action<SceneBuilder>? extras = null,
        int width = 960, int height = 640, Dictionary<string, string>? config = null, string language = "English", string iso = "eng")
    {
        // Held back from starting so that clock, languages and stored settings are set before any
        // scene object can read them.
        Test = new TestHost(width: width, height: height, start: false, config: config);
        OvoletaGame.Configure(Host);
        Host.Clock.Set(Start);
        Host.Device.systemLanguage = language;
        Host.Device.threeLetterLanguage = iso;
        settings?.Invoke(Host.Settings);
        Host.Start(new SceneDefinition[] { new Page(instantStart, extras), new Empty(QuitScene) });
        Test.Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public RateItAutomatic Rating => Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!;
    /// <summary>
    /// Takes the first match by name and throws if there is none.
    /// </summary>
    public RateItNow Stars => Host.FindAll(RateItNow.ObjectName)[0].GetComponent<RateItNow>()!;
    public quitMenu Quit => Host.Find(quitMenu.ObjectName)!.GetComponent<quitMenu>()!;
    public socialNetworks Social => Host.Find(socialNetworks.ObjectName)!.GetComponent<socialNetworks>()!;
    public bool PromptShows => Rating.myPanel!.activeInHierarchy;
    /// <summary>
    /// Filters by event name when enumerated and yields only the values, in logged order.
    /// </summary>
    public IEnumerable<string> RatingEvents => Host.Analytics.Events.Where(e => e.Name == RateItAutomatic.EventName).Select(e => e.Value);

    /// <summary>Runs this many seconds of game and real time.</summary>
    public void Run(double seconds)
    {
        // Rounds to whole frames, so half a frame or less runs none.
        int frames = (int)Math.Round(seconds / TestHost.Frame);
        Test.Steps(frames);
    }

    public void Tap(GameObject element) => Test.TapOn(element);

    /// <summary>
    /// The page owns its host, so a test disposes the page and not the host separately.
    /// </summary>
    public void Dispose() => Test.Dispose();
}
