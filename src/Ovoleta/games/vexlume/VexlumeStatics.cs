/*
 * Clears the static instances and the tutorial flag that would otherwise outlive a run;
 * VexlumeModule.ResetStatics calls it after VexlumeCopy's own reset, and ControlButtons and Hand
 * clear their statics through their own methods.
 */
namespace InApp_Vexlume;

/// <summary>The one reset point of the game's run-wide statics.</summary>
public static class VexlumeStatics
{
    public static void Reset()
    {
        Grid.instance = null;
        Grid.isTutorialGoing = false;
        EffectsManager._instance = null;
        RandomBackground._instance = null;
        HowToShowImage.instance = null;
        LevelTutorialText.instance = null;
        ButtonNextLevel.instance = null;
        ButtonSkipTutorial.instance = null;
        VEXLUME.GameStateData.instance = null;
        FontNumbersModule.FontNumbersMaterials.instance = null;
        ControlButtons.ResetStatics();
        BrenvikGameEssentials_InApp_Vexlume.Hand.ResetStatics();
    }
}
