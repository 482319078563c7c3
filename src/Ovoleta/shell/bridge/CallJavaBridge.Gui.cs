/*
 * Draws the page on each OnGUI pass and answers taps on it. A pass stores the screen size in
 * fields, paints background and version label, then shows either the spinner or, once TakeBytes
 * has set preAdImage, the picture with its tap areas over it. The areas are invisible buttons
 * scaled with the picture: they either call CloseAction or start Click, which asks for the store
 * link, opens it and then closes as well. DrawSpinner relies on the size fields OnGUI has just
 * set.
 */
using System.Collections;
using System.Numerics;
using Engine;
using BrenvikWeb;

namespace Ovoleta.Shell;

// Drawing of the page (background, version label, spinner, picture with its tap areas) and the click.
public sealed partial class CallJavaBridge
{
    private static readonly GuiStyle VersionStyle = new() { textColor = new Color(0.3f, 0.3f, 0.3f, 1) };

    protected override void OnGUI()
    {
        if (stopGUI) return;
        screenWidth = Screen.width;
        screenHeight = Screen.height;
        // Counts passes with a picture in hand. Counted from zero, the first ten still show the
        // spinner and the eleventh shows the picture; once preadAlreadyShown is set, a new picture
        // appears without this wait.
        if (preAdImage != null) waitFrames++;
        Gui.depth = 0;
        if (backgroundTexture != null) Gui.DrawTexture(new Rect(0, 0, screenWidth, screenHeight), backgroundTexture);

        bool portrait = IsPortraitLayout();
        int fontSize = Math.Min(screenWidth * 25 / 1000, screenHeight * 25 / 1000);
        var label = versionPatch + " " + BGPVersion;
        var style = VersionStyle with { fontSize = fontSize };
        if (portrait)
        {
            // From here on the fields hold the size the layout expects, not always the screen's
            // own; the background above needed the real one.
            if (screenWidth > screenHeight) (screenWidth, screenHeight) = (screenHeight, screenWidth);
            // At least as tall as its font: a shorter box cuts the digits in half on a tall screen.
            Gui.Label(new Rect(0, screenHeight - fontSize - 1, 200, Math.Max(20, fontSize + 1)), label, style);
        }
        else
        {
            if (screenHeight > screenWidth) (screenWidth, screenHeight) = (screenHeight, screenWidth);
            var before = Gui.matrix;
            // The quarter turn about the bottom right corner makes the label run along the right
            // edge, starting seven font sizes from the corner. The matrix is put back afterwards,
            // or the picture and its buttons would turn too.
            Gui.RotateAroundPivot(90, new Vector2(screenWidth, screenHeight));
            Gui.Label(new Rect(screenWidth - 7 * fontSize, screenHeight, 200, 50), label, style);
            Gui.matrix = before;
        }

        if (preAdImage == null || (waitFrames <= 10 && !preadAlreadyShown))
        {
            DrawSpinner();
            return;
        }

        preadAlreadyShown = true;
        // Lets FrameSpinner step at once if the spinner is needed again.
        savedTime = 0;
        if (StopShowingPread) return;
        ageVerificationCanvas?.SetActive(false);
        GDPRCanvas?.SetActive(false);
        Gui.DrawTexture(new Rect(0, 0, screenWidth, screenHeight), preAdImage, ScaleMode.ScaleToFit, alphaBlend: false);
        // A prompt over the picture takes the taps meanwhile.
        if (holdTaps) Gui.enabled = false;
        // The same scale as ScaleToFit gives, so the tap areas below follow the picture. A 320 by
        // 480 picture on a 1080 by 1920 screen gets min(4, 3.375) = 3.375.
        float p = MathF.Min(screenHeight / (float)preAdImage.height, screenWidth / (float)preAdImage.width);
        myProportion = p;
        if (portrait)
        {
            // Top edge of the centred picture: 960 - 3.375 * 240 = 150 in that example. The store
            // area then runs from 960 to 150 + 415 * 3.375 = 1550.6, and the closing area starts
            // at 1554.
            calculatePosition = screenHeight / 2 - p * (preAdImage.height / 2);
            if (Gui.Button(new Rect(screenWidth - 21 * p, p, 20 * p, 20 * p), exitButton, GuiStyle.Transparent, frame: false)) CloseAction();
            // Encloses the 20-unit button above, so a near miss of the cross closes too.
            if (Gui.Button(new Rect(screenWidth - 31 * p, p, 30 * p, 30 * p), "HHHHHHHHHALO", GuiStyle.Transparent)) CloseAction();
            if (Gui.Button(new Rect(0, screenHeight / 2, screenWidth, calculatePosition - screenHeight / 2 + 415 * p), "1 Button", GuiStyle.Transparent)) StartCoroutine(Click());
            if (Gui.Button(new Rect(0, calculatePosition + 416 * p, screenWidth, screenHeight), "2 Button", GuiStyle.Transparent)) CloseAction();
        }
        else
        {
            if (Gui.Button(new Rect(screenWidth - 21 * p, p, 20 * p, 20 * p), exitButton, GuiStyle.Transparent, frame: false)) CloseAction();
            if (Gui.Button(new Rect(0, 25 * p, screenWidth, screenHeight / 2 - 25 * p), "1 Button", GuiStyle.Transparent)) StartCoroutine(Click());
            if (Gui.Button(new Rect(0, screenHeight / 2, screenWidth, screenHeight / 2), "2 Button", GuiStyle.Transparent)) CloseAction();
        }
    }

    private void DrawSpinner()
    {
        if (loadingImage == null) return;
        float p = MathF.Min(screenHeight / (float)loadingImage.height, screenWidth / (float)loadingImage.width);
        myProportion = p;
        FrameSpinner.Advance(ref rotAngle, ref savedTime, Time.realtimeSinceStartup);
        var before = Gui.matrix;
        Gui.RotateAroundPivot(rotAngle, new Vector2(screenWidth / 2, screenHeight / 2));
        // A fifth of the fitted size: a square picture on a 1080-wide portrait screen is drawn 216
        // wide.
        float w = loadingImage.width * p / 5, h = loadingImage.height * p / 5;
        Gui.DrawTexture(new Rect(screenWidth / 2 - w / 2, screenHeight / 2 - h / 2, w, h), loadingImage);
        Gui.matrix = before;
    }

    /// <summary>A tap on the picture: asks the server for the advertised app's store link and opens it.</summary>
    private IEnumerator Click()
    {
        // Both orientations of an app's picture ask for the same link.
        string name = (myPictureName ?? "").Replace("_landscape", "", StringComparison.Ordinal);
        // The name is the server's or the cache's: it goes into the address as one escaped query, never as address syntax.
        string url = ServerUrl(myRedirectURL) + "?" + Uri.EscapeDataString(name);
        form.AddField("pl", "y");
        form.AddField("redirect_cache_id", redirect_cache_id);
        var request = BVWeb.Instance(Host);
        bool cached = redirect_cache_id.Length > 0;
        request.retrieveText(url, form, cached ? 8 : 3, cached ? 10 : 7);
        while (!request.status) yield return null;
        if (request.error == null)
        {
            var reply = request.textResult;
            Analytics.LogEvent("prepostAd", prePostAd + "_click", reply.Replace("market://details/?", "", StringComparison.Ordinal));
            App.OpenURL(reply.Replace("/?", "?", StringComparison.Ordinal));
        }
        // Reached after an error too: the page closes even when no store was opened.
        request.destroyInstance();
        CloseAction();
    }
}
