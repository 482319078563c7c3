using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>A screen's Back key and back button: it opens the screen before, or asks whether to quit the app.</summary>
public sealed class EscapeEvent : Component
{
    public string sceneName = "";
    public bool leaveTheApplication;
    public SceneLoad? async;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) OnClick();
    }

    public void OnClick()
    {
        if (leaveTheApplication)
        {
            Find(UIEvents.ExitDialogName)?.GetComponent<ConfirmDialog>()?.Show();
            return;
        }
        if (sceneName.Length > 0) StartCoroutine(SceneLoading.Routine(Scenes, sceneName));
    }
}
