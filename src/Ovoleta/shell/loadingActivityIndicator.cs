/*
 * Draws a turning picture over the screen while something loads and drives the flag that holds the
 * banners back. Update works out the state from Scenes.IsLoading and timerRunning and keeps it in
 * ObjectActive and ObjectActiveTimer, from which OnGUI decides whether to draw. Other code can
 * hold the overlay on by running loadingTimer, or blank it for a few frames by setting timeOut.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Ads;

namespace Ovoleta.Shell;

/// <summary>
/// The persistent "LOADING ..." overlay on "Loading Indicator": on while a scene loads or a timer runs,
/// and for a few frames after, holding the banners back meanwhile.
/// </summary>
public sealed class loadingActivityIndicator : Component
{
    public const string ObjectName = "Loading Indicator";
    public const string Label = "LOADING ...";

    public bool ObjectActive;
    public Texture? loadImage;
    public Texture? backgroundTexture;
    public bool fullScreenBackground;
    /// <summary>The label's font; without one the overlay shows no label.</summary>
    public string? myFont;
    public float myProportion;
    public float rotAngle;
    public float savedTime;
    public int setToFront = -3000000;
    public bool timeOut;
    public int timeCount = 4;
    public bool keepAcrossScenes = true;
    public int ObjectActiveTimer = 2;
    public bool timerRunning;

    protected override void Awake()
    {
        // The count includes this copy, so one that arrives with a later scene removes itself and
        // the first lives on.
        if (Host.CountObjectsOfType<loadingActivityIndicator>(includeInactive: true) > 1)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        if (keepAcrossScenes) DontDestroyOnLoad(gameObject);
    }

    /// <summary>Keeps the overlay on for <paramref name="seconds"/> of game time; run as a routine of the caller.</summary>
    public IEnumerator loadingTimer(float seconds)
    {
        timerRunning = true;
        yield return new WaitForSeconds(seconds);
        timerRunning = false;
    }

    protected override void Update()
    {
        bool loading = Scenes.IsLoading;
        if (loading || timerRunning)
        {
            if (!ObjectActive) BrenvikAdsManager.dontShowBannerLoading = true;
            ObjectActive = true;
            ObjectActiveTimer = 4;
        }
        else if (ObjectActiveTimer <= 3)
        {
            // After a load the first idle frame ends at 3, the second at 1 because both decrements
            // run, and the third reaches 0 here and switches the overlay off.
            ObjectActiveTimer--;
            if (ObjectActiveTimer <= 0)
            {
                BrenvikAdsManager.dontShowBannerLoading = false;
                // The decrement below takes this to 3 at once, so the countdown keeps cycling
                // while idle and clears the banner flag every second frame.
                ObjectActiveTimer = 4;
                ObjectActive = false;
            }
        }
        if (!loading) ObjectActiveTimer--;
        if (timeOut)
        {
            timeCount--;
            // Runs after the loading check and so overrides it: from 4, the overlay is hidden for
            // three frames and the fourth resets the count.
            if (timeCount > 0) ObjectActive = false;
            else
            {
                timeCount = 4;
                timeOut = false;
            }
        }
    }

    protected override void OnGUI()
    {
        if (!ObjectActive || ObjectActiveTimer < 0 || loadImage == null) return;
        int w = Screen.width, h = Screen.height;
        // The largest scale at which the whole picture fits: 500 by 500 on a 2000 by 1000 screen
        // gives 2, so the picture is drawn 200 wide, a fifth of the fitted size, with a font size
        // of 14.
        float p = MathF.Min(h / (float)loadImage.height, w / (float)loadImage.width);
        myProportion = p;
        FrameSpinner.Advance(ref rotAngle, ref savedTime, Time.realtimeSinceStartup);
        Gui.depth = setToFront;
        float pw = loadImage.width * p / 5, ph = loadImage.height * p / 5;
        var pictureRect = new Rect(w / 2 - pw / 2, h / 2 - ph / 2, pw, ph);
        if (fullScreenBackground && backgroundTexture != null) Gui.DrawTexture(new Rect(0, 0, w, h), backgroundTexture);
        if (myFont != null)
            Gui.Label(new Rect(w / 2 - 20 * p, h / 2 + 18 * p, 300 * p, 160 * p), Label, new GuiStyle { fontSize = (int)(p * 7), textColor = Color.white });
        if (!fullScreenBackground && backgroundTexture != null) Gui.DrawTexture(pictureRect, backgroundTexture);
        // Put back after the picture, so that the rotation does not carry over to GUI drawn later.
        var before = Gui.matrix;
        Gui.RotateAroundPivot(rotAngle, new Vector2(w / 2, h / 2));
        Gui.DrawTexture(pictureRect, loadImage);
        Gui.matrix = before;
    }
}
