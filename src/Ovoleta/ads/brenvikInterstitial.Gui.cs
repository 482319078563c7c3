using System.Collections;
using System.Numerics;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

// Drawing the page: the spinning zoom-in, the close area in the top-right corner, and the click.
public sealed partial class brenvikInterstitial
{
    /// <summary>Real seconds between two intro steps.</summary>
    public const float IntroStep = 0.03f;

    protected override void OnGUI()
    {
        if (!readyToShow || premiumApp) return;
        if (isReady.Length > 0 && TurnedAway()) return;
        var picture = PictureForScreen();
        if (picture == null) return;
        Gui.depth = setToFront;
        int w = Screen.width, h = Screen.height;
        myProportion = MathF.Min(h / (float)picture.height, w / (float)picture.width);
        Gui.color = Color.white;
        Gui.DrawRect(new Rect(0, 0, w, h), Color.white);

        var before = Gui.matrix;
        float now = Time.realtimeSinceStartup;
        if (savedTime < now) IntroTick(now);
        Gui.RotateAroundPivot(rotAngle, new Vector2(w / 2, h / 2));
        Gui.color = Color.white;
        float rw = 0.9f * w / sizeInterstitial, rh = 0.9f * h / sizeInterstitial;
        Gui.DrawTexture(new Rect(w / 2f - rw / 2, h / 2f - rh / 2, rw, rh), picture, ScaleMode.ScaleToFit, alphaBlend: false);
        Gui.matrix = before;

        if (savedTime >= IntroDone)
        {
            OwnInterstitialArt.DrawAdBadge(Gui, myProportion);
            float small = myProportion * 60, large = myProportion * 100;
            bool close = Gui.Button(new Rect(w - small, 0, small, small), OwnInterstitialArt.CloseButton, myGuiStyle, frame: false);
            close |= Gui.Button(new Rect(w - large, 0, large, large), "", GuiStyle.Transparent);
            close |= Input.GetKeyUp(Key.Escape);
            if (close) Close();
            else if (Gui.Button(new Rect(0, 0, w, h), "", GuiStyle.Transparent))
                StartCoroutine(getRedirect(myRedirectURL, myRedirectFilename));
        }
        Gui.color = Color.white;
        Gui.matrix = before;
    }

    private void IntroTick(float now)
    {
        rotAngle += 25;
        if (rotAngle >= 360) rotAngle = 0;
        savedTime = now + IntroStep;
        sizeInterstitial /= 1.2f;
        if (sizeInterstitial <= 1)
        {
            sizeInterstitial = 1;
            rotAngle = 0;
            savedTime = IntroDone;
        }
    }

    /// <summary>
    /// The picture of the screen's orientation. After a turn to an orientation whose picture was never
    /// loaded, the other one is drawn, so the page keeps something to close instead of an empty white.
    /// </summary>
    private Texture? PictureForScreen()
    {
        return ScreenLandscape() ? ImageLandscape ?? ImagePortrait : ImagePortrait ?? ImageLandscape;
    }

    /// <summary>A tap on the picture: the server names the advertised app's store page, which is opened.</summary>
    public IEnumerator getRedirect(string url, string pictureName)
    {
        pictureName = pictureName.Replace("_landscape", "", StringComparison.Ordinal);
        // The name is the server's: it goes into the address as one escaped query, never as address syntax.
        string address = url + "?" + Uri.EscapeDataString(pictureName);
        var form = new WebForm();
        AppQuery.AddToForm(GlobalVariables.Of(Host)?.global_app_query ?? "", form);
        form.AddField("pl", "y");
        form.AddField("brenvikadid", pictureName);
        var request = BVWeb.Instance(Host);
        request.retrieveText(address, form, 2, 7, true);
        while (!request.status) yield return null;
        if (string.IsNullOrEmpty(request.error)) App.OpenURL(request.textResult.Replace("/?", "?", StringComparison.Ordinal));
        else Debug("BVInt ----------- no store page: " + request.error);
        request.destroyInstance();
    }
}
