/*
 * Gives the shell the puzzle's scenes, entry page and reset through the single Instance, which the
 * game and finish scenes also use to add their frame.
 */
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Jamvale;

/// <summary>Jamvale: the sliding-car puzzle between its framework pages.</summary>
public sealed class JamvaleModule : GameModule
{
    public static readonly JamvaleModule Instance = new();

    private JamvaleModule() { }

    public override string EntryScene => JamvaleCopy.EntryPage;
    public override bool StartsAtOnce => true;

    /// <summary>
    /// Makes new definitions on each call, so callers do not share them.
    /// </summary>
    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new JamvaleGameScene(),
        new JamvaleFinishScene(),
        new JamvaleEntryPageScene(),
        new JamvaleLevelManagerScene(),
    };

    public override void ResetStatics() => BrenvikInApp_Jamvale.JamvaleStatics.Reset();

    protected override bool BannerFirst => true;
}
