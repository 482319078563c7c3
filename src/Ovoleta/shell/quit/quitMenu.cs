using System.Collections;
using Engine;
using Ovoleta.Promo;

namespace Ovoleta.Shell;

/// <summary>
/// The quit menu on "Quit Menu": Back opens a dialog (quit, more apps, cancel) drawn over everything,
/// and every pause or resume of the app shows a picture to tap before the game goes on. While either
/// shows, game time stands still and an input blocker sits in front of the camera.
/// </summary>
public sealed partial class quitMenu : BlockingPicture
{
    public const string ObjectName = "Quit Menu";
    public const string QuitControllerName = "QuitController";

    public Texture? imageBackground;
    public Texture? imageBackgroundPremium;
    public Texture? imageBackgroundResume;

    /// <summary>The dialog is shown; setting it opens the dialog directly.</summary>
    public bool quitActive;
    public bool resumeActive;
    /// <summary>Skip the next resume picture once; set by whatever takes the app out of the foreground itself.</summary>
    public bool doNotShowResume;
    /// <summary>Back cancelled the dialog in this frame; it must not reopen it.</summary>
    public bool doNotCheckKey;
    public bool premiumApp;
    public GlobalVariables? premiumCheck;

    public int gotoQuitLevel;
    public bool timeFreeze = true;
    public bool setTimeFreeze;
    public float savedTimeScale;
    /// <summary>Drawing depth of both pictures; lower draws in front.</summary>
    public int setToFront = -2000000;
    /// <summary>The quit load after the rating prompt has been started; it is started once.</summary>
    public bool rateDone;

    // This menu stopped the game time when a picture opened and owes it back.
    private bool _timeHeld;

    protected override void Start()
    {
        premiumCheck = GlobalVariables.Of(Host);
        if (premiumCheck != null) premiumApp = premiumCheck.premiumApp;
        if (premiumApp) imageBackground = imageBackgroundPremium;
        Layout();
    }

    protected override void Update()
    {
        if (!quitActive)
        {
            // Opening waits for the end of the frame, so that this press is not also read as the
            // Back that cancels the dialog in this frame's drawing pass.
            if (Input.GetKeyDown(Key.Escape) && !doNotCheckKey) StartCoroutine(OpenAtEndOfFrame());
            doNotCheckKey = false;
        }
        if (amActive) FaceCamera();
    }

    private IEnumerator OpenAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (SocialMenuShowing() || resumeActive) yield break;
        quitActive = true;
        PictureOpened();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Going out and coming back are treated alike: either way the player taps to carry on.
        if (SocialMenuShowing() || quitActive) return;
        resumeActive = true;
        PictureOpened();
    }

    private void PictureOpened()
    {
        if (rayban) MakeBlocker();
        if (timeFreeze)
        {
            setTimeFreeze = true;
            // The time as it is now is what the way out gives back, also a time the game itself had
            // stopped; a scale noted at an earlier picture would start a game that waits for a tap.
            if (!_timeHeld) savedTimeScale = Time.timeScale;
            _timeHeld = true;
        }
    }

    /// <summary>Closes whatever picture shows and undoes the freeze and the blocker.</summary>
    public void resumeAgain()
    {
        CloseDialog();
        resumeActive = false;
        quitActive = false;
    }

    private void CloseDialog()
    {
        GiveBackTime();
        setTimeFreeze = false;
        amActive = false;
        if (rayban) RemoveBlocker();
    }

    private void GiveBackTime()
    {
        if (!_timeHeld) return;
        _timeHeld = false;
        Time.timeScale = savedTimeScale;
    }

    // A scene load while a picture shows takes this menu with it: the next scene must not start with
    // the game time stopped and the canvases deaf, with no picture left that would give them back.
    protected override void OnDestroy()
    {
        GiveBackTime();
        UiInput.For(Host).Unblock(this);
    }

    private void FreezeTime()
    {
        if (Time.timeScale > 0) savedTimeScale = Time.timeScale;
        if (setTimeFreeze) Time.timeScale = 0;
    }

    private bool SocialMenuShowing() => Find(socialNetworks.ObjectName)?.GetComponent<socialNetworks>()?.socialActive == true;

    private void Quit()
    {
        CloseDialog();
        quitActive = false;
        Analytics.LogEvent("quit", "quit", "quit_click");
        var controller = Find(QuitControllerName);
        if (controller != null) Destroy(controller);
        var rating = Find(RateItAutomatic.ObjectName)?.GetComponent<RateItAutomatic>();
        // A prompt that takes over starts rateWaitLoadScene itself when it closes.
        if (rating != null && rating.quitRating()) return;
        Scenes.LoadSceneAsync(gotoQuitLevel);
    }

    /// <summary>
    /// Started by the rating prompt on this component when it closes in quit mode: shows the loading
    /// overlay for <paramref name="time"/> seconds and then loads the quit scene, once.
    /// </summary>
    public IEnumerator rateWaitLoadScene(float time)
    {
        quitActive = false;
        var indicator = Find(loadingActivityIndicator.ObjectName)?.GetComponent<loadingActivityIndicator>();
        if (indicator != null) StartCoroutine(indicator.loadingTimer(time));
        if (time > 0) yield return new WaitForSecondsRealtime(time);
        if (rateDone) yield break;
        rateDone = true;
        Scenes.LoadSceneAsync(gotoQuitLevel);
    }
}
