/*
 * Clears the static state of the framework's core classes for one copy: .NET gives each closed
 * generic type its own static fields, so a reset for one TCopy leaves other copies' values
 * standing.
 */
namespace Ovoleta.Essentials;

/// <summary>The one reset point of a copy's run-wide statics, for a new run of a host.</summary>
public static class CopyStatics<TCopy> where TCopy : IEssentialsCopy
{
    /// <summary>
    /// A core class left out here would carry its statics into the next run in the same process.
    /// </summary>
    public static void Reset()
    {
        PrefsCore<TCopy>.ResetStatics();
        LevelManagerCore<TCopy>.ResetStatics();
        GroupCore<TCopy>.ResetStatics();
        BackToGroupsCore<TCopy>.ResetStatics();
        TextToolCore<TCopy>.ResetStatics();
        ButtonsTouchCheckCore<TCopy>.ResetStatics();
        TouchControllerCore<TCopy>.ResetStatics();
        CameraRatioCore<TCopy>.ResetStatics();
        StretchToFillScreenCore<TCopy>.ResetStatics();
        LevelCompletedCore<TCopy>.ResetStatics();
        BannerLevelManagerCore<TCopy>.ResetStatics();
        BrenvikLevelLogsCore<TCopy>.ResetStatics();
        EntryPageToolCore<TCopy>.ResetStatics();
        // Nulls the page's instance, which otherwise would keep the last run's page referenced
        // until another wakes.
        EntryPageCore<TCopy>.ResetStatics();
        ButtonEntryPageCore<TCopy>.ResetStatics();
        MusicControllerCore<TCopy>.ResetStatics();
        AudioControllerCore<TCopy>.ResetStatics();
    }
}
