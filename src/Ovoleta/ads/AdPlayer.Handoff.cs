using System.Collections;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

// Keeping the frame out of the way while an ad runs: the quit dialog, banners, the game's back-key
// controller and canvases, and the black backdrop behind a network ad.
public sealed partial class AdPlayer
{
    /// <summary>In front of all other immediate-mode drawing.</summary>
    public const int BackdropDepth = -200000000;

    /// <summary>Hides the quit dialog and the banners, once per ad however often the walk passes a ready entry.</summary>
    private void loadingStatus()
    {
        if (loadingActivated) return;
        deactivateQuitMenu();
        deactivateBanners();
        loadingActivated = true;
    }

    private void deactivateQuitMenu()
    {
        // A dialog this run has already hidden stays the one to bring back; looking again would find
        // nothing (it is inactive now) and lose it for good.
        if (setQuitMenu && quitMenuObject != null && !quitMenuObject.IsDestroyed) return;
        setQuitMenu = false;
        quitMenuObject = Find(quitMenu.ObjectName);
        if (quitMenuObject == null) return;
        var menu = quitMenuObject.GetComponent<quitMenu>();
        if (menu != null) menu.doNotShowResume = true;
        quitMenuObject.SetActive(false);
        setQuitMenu = true;
    }

    private void activateQuitMenu()
    {
        if (quitMenuObject != null && !quitMenuObject.IsDestroyed)
        {
            if (setQuitMenu)
            {
                myQuitMenu = quitMenuObject;
                StartCoroutine(setquitMenuActive());
            }
        }
        quitMenuObject = null;
        setQuitMenu = false;
    }

    private IEnumerator setquitMenuActive()
    {
        yield return new WaitForSecondsRealtime(0.3f);
        if (myQuitMenu != null && !myQuitMenu.IsDestroyed)
        {
            myQuitMenu.SetActive(true);
            myQuitMenu = null;
        }
    }

    private void deactivateBanners() => Find(BrenvikAdsManager.ObjectName)?.GetComponent<BrenvikAdsManager>()?.deactivateAds();

    private void activateBanners() => Find(BrenvikAdsManager.ObjectName)?.GetComponent<BrenvikAdsManager>()?.activateAds();

    private void deactivateQuitButtonController()
    {
        setQuitButtonController = false;
        quitControllerObject = Find(quitMenu.QuitControllerName);
        if (quitControllerObject == null) return;
        quitControllerObject.SetActive(false);
        setQuitButtonController = true;
    }

    /// <summary>Brings the back-key controller back 0.3 s of game time after the own interstitial or the no-connection page.</summary>
    private IEnumerator waitActivateQuitMenu()
    {
        waitActivateQuitSet = true;
        loadingActivated = false;
        yield return new WaitForSeconds(0.3f);
        waitActivateQuitSet = false;
        activateQuitButtonController();
    }

    private void activateQuitButtonController()
    {
        if (waitActivateQuitSet) return;
        if (quitControllerObject != null && !quitControllerObject.IsDestroyed)
        {
            if (setQuitButtonController) quitControllerObject.SetActive(true);
            quitControllerObject = null;
        }
        setQuitButtonController = false;
    }

    /// <summary>Stops every canvas taking touches (the engine's canvases both draw and take them) for the Windows interstitial.</summary>
    public void blockCanvas()
    {
        grObjects = Host.FindObjectsOfType<Canvas>(includeInactive: true).Select(c => (Canvas?)c).ToList();
        for (int i = 0; i < grObjects.Count; i++)
        {
            var c = grObjects[i]!;
            if (c.enabled) c.enabled = false;
            else grObjects[i] = null;
        }
    }

    private void resumeCanvas()
    {
        foreach (var c in grObjects)
            if (c != null && !c.IsDestroyed) c.enabled = true;
    }

    // A phone would show its system spinner while a list is fetched; the frame's own loading
    // indicator serves instead, so these stay empty.
    private void activateIndicator() { }

    private void stopIndicator() { }

    /// <summary>Switches the own interstitial on at start-up, unless a bad device is to go without it.</summary>
    public void brenvikInterstitialInit()
    {
        if (IsBadDevice() && BrenvikInterstitialExcludeWithBadDevice)
        {
            BrenvikInterstitialActive = false;
            return;
        }
        var own = OwnInterstitial;
        if (own != null) own.interstitialActive = true;
    }

    /// <summary>The black backdrop behind a network ad, from its show call until the return.</summary>
    protected override void OnGUI()
    {
        if (!adStarted || interstitialNoBackground || blackTexture == null) return;
        Gui.depth = BackdropDepth;
        Gui.DrawTexture(new Rect(0, 0, Screen.width, Screen.height), blackTexture, ScaleMode.StretchToFill, alphaBlend: false);
    }

    private brenvikInterstitial? OwnInterstitial => gameObject.GetComponentInChildren<brenvikInterstitial>(includeInactive: true);
    private brenvikNoConnection? NoConnectionPage => gameObject.GetComponentInChildren<brenvikNoConnection>(includeInactive: true);
}
