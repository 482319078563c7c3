/*
 * Nulls the singletons that scene objects publish, empties the shared collections and returns the
 * loose counters and limits to fixed starting values, because statics outlive a scene and would
 * otherwise carry one run's state into the next.
 */
namespace Ovoleta.Games.Pomzap;

/// <summary>The match-3 game's run-wide statics, put back as a host is set up.</summary>
public static class PomzapStatics
{
    public static void Reset()
    {
        LevelProfile.main = null;
        FieldAssistant.main = null;
        SessionAssistant.main = null;
        AnimationAssistant.main = null;
        ContentAssistant.main = null;
        AudioAssistant.main = null;
        FieldCamera.main = null;
        // Emptied rather than replaced, so the static keeps its collection object.
        AudioAssistant.data.Clear();
        AudioAssistant.mixBuffer.Clear();
        AudioAssistant.mixBufferClearDelay = 0.05f;
        UIServer.main = null;
        ControlAssistant.main = null;
        CPanel.uiAnimation = 0;
        LevelButton.all.Clear();
        GamePauseObject.activeObjectsCount = 0;
        BombMixEffect.data.Clear();
        Weed.all.Clear();
        Weed.lastSwapWithCrush = 0;
        Chip.velocityLimit = 8;
        SessionAssistant.scoreC = 10;
    }
}
