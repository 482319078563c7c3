using Engine;
using Ovoleta.Ads;

namespace Ovoleta.Shell;

/// <summary>
/// One mini-game as the frame sees it, filled in beside the game's code: its scenes, its egg on the hub,
/// what it keeps in statics across runs and what it needs of the frame. The app's one list of modules is
/// the only place that names the games; the frame takes all it knows of them from there.
/// </summary>
public abstract class GameModule
{
    /// <summary>The scene the game's egg and its step in the game list open.</summary>
    public abstract string EntryScene { get; }

    /// <summary>Whether a step through the game list starts the game at once: the games that read the start-now flag.</summary>
    public virtual bool StartsAtOnce => false;

    /// <summary>The game's scenes in their build order, new ones on every call.</summary>
    public abstract IEnumerable<SceneDefinition> Scenes();

    /// <summary>Clears what the game keeps in statics, so that a new host starts as a fresh run does.</summary>
    public virtual void ResetStatics() { }

    /// <summary>
    /// Points the Back handling the game's framework copy keeps across scenes at <paramref name="scene"/>:
    /// leaving the game for the hub must not lead Back into the game's pages again.
    /// </summary>
    public virtual void PointQuitAt(EngineHost host, string scene) { }

    /// <summary>Registers the resources built into the game.</summary>
    public virtual void RegisterResources(EngineHost host) { }

    /// <summary>Where a scene of the game shows its banner unless the scene says otherwise.</summary>
    protected virtual myPlacement Banner => myPlacement.NoBanner;

    /// <summary>
    /// Whether the shell controller takes Back to the hub unless the scene says otherwise; false where the
    /// game's own components take Back and leave through the controller themselves.
    /// </summary>
    protected virtual bool ShellTakesBack => true;

    /// <summary>
    /// Whether the game's scenes make their banner controller before their shell controller: the order
    /// they have always made them in, which is the order the two wake and update in.
    /// </summary>
    protected virtual bool BannerFirst => false;

    /// <summary>
    /// The frame's objects of one of the game's scenes, the shell controller and the banner controller, as
    /// the game asks for them; <paramref name="banner"/> and <paramref name="takesBack"/> where the scene
    /// differs from the rest of the game.
    /// </summary>
    public BrenvikController AddFrame(SceneBuilder scene, myPlacement? banner = null, bool? takesBack = null)
    {
        if (BannerFirst) AddBanner(scene, banner);
        var shell = SceneFrame.AddShellController(scene, takesBack ?? ShellTakesBack);
        if (!BannerFirst) AddBanner(scene, banner);
        return shell;
    }

    /// <summary>The banner controller alone, for a scene of the game whose page leads on by itself.</summary>
    public BrenvikBannerController AddBanner(SceneBuilder scene, myPlacement? banner = null) => SceneFrame.AddBanner(scene, banner ?? Banner);
}
