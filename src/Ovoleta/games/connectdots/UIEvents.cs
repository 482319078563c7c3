using Engine;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The handlers the screens' buttons, world buttons, level buttons and sliders call.</summary>
public sealed class UIEvents : Component
{
    public const string ResetDialogName = "ResetGameConfirmDialog", ExitDialogName = "ExitConfirmDialog";
    public const string YesButton = "YesButton", NoButton = "NoButton";
    public const string ResetFailedText = "Nothing to reset yet";

    public SceneLoad? async;

    public void ChangeMusicLevel(Slider? slider) => SetVolume(slider, 0);
    public void ChangeEffectsLevel(Slider? slider) => SetVolume(slider, 1);

    private static void SetVolume(Slider? slider, int index)
    {
        if (slider == null) return;
        if (GeneralCanvas.instance?.Source(index) is { } source) source.volume = slider.value;
    }

    public void ShowResetGameConfirmDialog() => Dialog(ResetDialogName)?.Show();
    public void ShowExitConfirmDialog() => Dialog(ExitDialogName)?.Show();

    /// <summary>
    /// Yes resets the progress and closes the dialog; a reset that could not be done is said on the dialog,
    /// which stays open. Any other button closes it.
    /// </summary>
    public void ResetGameConfirmDialogEvent(GameObject? pressed)
    {
        if (pressed == null) return;
        var dialog = Dialog(ResetDialogName);
        if (pressed.name == YesButton && DataManager.instance?.ResetGameData() != true)
        {
            if (dialog?.message != null) dialog.message.text = ResetFailedText;
            return;
        }
        dialog?.Hide();
    }

    /// <summary>Yes quits the whole app; then the dialog closes.</summary>
    public void ExitConfirmDialogEvent(GameObject pressed)
    {
        if (pressed.name == YesButton) App.Quit();
        Dialog(ExitDialogName)?.Hide();
    }

    public void LoadMainScene() => Load(CdScenes.mainScene);
    public void LoadHowToPlayScene() => Load(CdScenes.htpScene);
    public void LoadSettingsScene() => Load(CdScenes.settingsSecne);
    public void LoadWorldsScene() => Load(CdScenes.worldsScene);
    public void LoadLevelsScene() => Load(CdScenes.levelsScene);
    public void LoadGameScene() => Load(CdScenes.gameScene);

    public void OnWorldClick(World world)
    {
        World.selectedWorld = world;
        LoadLevelsScene();
    }

    public void OnLevelClick(TableLevel level)
    {
        TableLevel.selectedLevel = level;
        LoadGameScene();
    }

    // The game screen's handlers.

    public void ResetTheGame() => Find("Main Camera")?.GetComponent<ConnectGameManager>()?.ResetGame();

    /// <summary>The next level comes after a video ad, or at once without the ad service.</summary>
    public void LoadNextShape()
    {
        if (Find(Ovoleta.Ads.AdPlayer.ObjectName) is { } ads) ads.SendMessage("BrenvikShowVideoAd", gameObject);
        else BrenvikVideoAdFinished(false);
    }

    public void BrenvikVideoAdFinished(bool seen)
    {
        GeneralCanvas.instance?.PlayLazerSound();
        FindObjectOfType<ConnectGameManager>()?.NextLevel();
    }

    public void LoadPreviousShape()
    {
        GeneralCanvas.instance?.PlayLazerSound();
        FindObjectOfType<ConnectGameManager>()?.PreviousLevel();
    }

    private ConfirmDialog? Dialog(string objectName) => Host.FindAll(objectName).Select(g => g.GetComponent<ConfirmDialog>()).FirstOrDefault(d => d != null);

    private void Load(string sceneName)
    {
        GeneralCanvas.instance?.PlayLazerSound();
        StartCoroutine(SceneLoading.Routine(Scenes, sceneName));
    }
}
