using Engine;
using Ovoleta.Shell;

namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    public const string WarningClearPaintName = "WarningClearPaint";

    /// <summary>The controls, hidden during a stroke when <see cref="hideUIWhilePainting"/>.</summary>
    public GameObject? userInterface;
    public bool hideUIWhilePainting = true;
    public bool isUIVisible = true;
    /// <summary>The controls are canvas UI: the pointer-over-control test and hide/show act.</summary>
    public bool useNewUI;
    public EventSystem? eventSystem;
    /// <summary>A chooser panel is open: Back closes it instead of leaving.</summary>
    public bool onSubMenu;

    protected override void Awake()
    {
        if (Screen.orientation != ScreenOrientation.LandscapeLeft) Screen.orientation = ScreenOrientation.LandscapeLeft;
        Screen.autorotateToPortrait = Screen.autorotateToPortraitUpsideDown = false;
        Screen.autorotateToLandscapeLeft = Screen.autorotateToLandscapeRight = false;
        eventSystem = Find("EventSystem")?.GetComponent<EventSystem>();
        if (eventSystem == null) useNewUI = false;
    }

    protected override void Update()
    {
        if (!onSubMenu && Input.GetKeyDown(Key.Escape)) FindObjectOfType<BrenvikController>()?.exit();
    }

    /// <summary>Whether the pointer (finger −1) or that finger is over one of the controls.</summary>
    public bool PointerOverControl(int finger = -1) => useNewUI && eventSystem != null && eventSystem.IsPointerOverGameObject(finger);

    public void HideUI()
    {
        if (!useNewUI) return;
        isUIVisible = false;
        userInterface?.SetActive(false);
    }

    public void ShowUI()
    {
        if (!useNewUI) return;
        isUIVisible = true;
        userInterface?.SetActive(true);
    }

    /// <summary>Shows the confirmation of clearing, "WarningClearPaint", whether it is active or not.</summary>
    public void WarningClearImage()
    {
        foreach (var go in Host.FindAll(WarningClearPaintName)) go.SetActive(true);
    }

    /// <summary>The confirmation answered no: it closes and the painting stays.</summary>
    public void NoClearImage() => Find(WarningClearPaintName)?.SetActive(false);

    /// <summary>The canvas back to its starting picture.</summary>
    public void ClearImageWithImage()
    {
        if (clearPixels == null || clearPixels.Length != pixels.Length) return;
        Buffer.BlockCopy(clearPixels, 0, pixels, 0, pixels.Length);
        textureNeedsUpdate = true;
        UpdateTexture();
    }

    public void GoToScene(int buildIndex) => Scenes.LoadScene(buildIndex);

    /// <summary>
    /// The screen without the controls: the main camera draws this frame into a picture of the screen's
    /// size, which is read back once the frame is drawn (until then its pixels are clear); the camera
    /// draws to the screen again from the next frame.
    /// </summary>
    public Texture GetScreenshot()
    {
        HideUI();
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        var shot = new Texture(w, h, "screenshot");
        if (Camera.Main(Host) is { } cam)
        {
            var target = new RenderTexture(w, h);
            var before = cam.targetTexture;
            cam.targetTexture = target;
            shot.ReadPixels(target, new Rect(0, 0, w, h), 0, 0);
            StartCoroutine(RestoreTarget(cam, before));
        }
        ShowUI();
        return shot;
    }

    private System.Collections.IEnumerator RestoreTarget(Camera cam, RenderTexture? before)
    {
        yield return new WaitForEndOfFrame();
        cam.targetTexture = before;
    }
}
