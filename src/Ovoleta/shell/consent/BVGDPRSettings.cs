using Engine;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace BrenvikGDPR;

/// <summary>
/// The consent settings: a menu that leads to the privacy page or to the withdrawal of the consent.
/// While it is open the promotion icons, the quit menu and new banners are held back, and Back steps
/// back through its panels. Withdrawing erases the age and consent answers and starts the app again
/// from its first scene, so that both are asked anew.
/// </summary>
public sealed class BVGDPRSettings : Component
{
    public const string ShopSpotName = "Shop Spot Android";
    public const string AppSpotName = "App Spot Android";
    public const string SocialNetworksName = "Social Networks";
    public const string VideoAdsName = Ovoleta.Ads.AdPlayer.ObjectName;
    public static readonly string[] ErasedKeys = { "BVmyAgeSelection", "BVGDPRset", "BV_AGE_TAG", "BVAVerification" };

    public string BVPrivacyLink = "";
    public string OGPrivacyLink = "";
    public SystemLanguage mylanguage;
    public string languageISO = DeviceLanguage.DefaultISO;
    public bool debugOn;
    public UiText? wdTitle;
    public UiText? wdText;
    public UiText? wdYes;
    public UiText? wdNo;
    public UiText? wdPrivacyPolicy;
    public UiText? wdTitleMenu;
    public GameObject? appspot;
    public GameObject? shopspot;
    public GameObject? socialNetwork;
    public GameObject? myBrenvikAdsManager;
    public GameObject? myQuitMenu;
    public bool mydontShowBannerNow;
    public string myName = PrivacyLinks.MakerName;
    public GameObject? Menu;
    public GameObject? withdrawPanel;
    public GameObject? privacyPanel;
    public GameObject? backgroundPanel;

    private readonly ConsentLanguageRotation _rotation = new();

    protected override void Awake()
    {
        mylanguage = DeviceLanguage.System(Host);
        if (DeviceLanguage.TryLocaleCode(Host, out var code, out var failure)) languageISO = code;
        else if (debugOn) Log.Info("BVGDPRSettings: No Language" + failure);
        if (debugOn) Log.Info("BVGDPRSettings: My Language " + languageISO);
        if (PrivacyLinks.IsPartnerBuild(Host)) myName = PrivacyLinks.PartnerName;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) StepBack();
    }

    /// <summary>Opens the panel on its menu.</summary>
    public void activateSettings()
    {
        Debug("BVGDPRSettings: activateSettings");
        shopspot = Hide(ShopSpotName);
        appspot = Hide(AppSpotName);
        socialNetwork = Hide(SocialNetworksName);
        myQuitMenu = Hide(quitMenu.ObjectName);
        myBrenvikAdsManager = Find(BrenvikAdsManager.ObjectName);
        var banners = myBrenvikAdsManager?.GetComponent<BrenvikAdsManager>();
        if (banners != null)
        {
            mydontShowBannerNow = banners.dontShowBannerNow;
            banners.dontShowBannerNow = true;
        }
        SetTexts();
        Menu?.SetActive(true);
        backgroundPanel?.SetActive(true);
    }

    public void activatePrivacyPanel()
    {
        withdrawPanel?.SetActive(false);
        Menu?.SetActive(false);
        privacyPanel?.SetActive(true);
    }

    public void activateWithdrawPanel()
    {
        withdrawPanel?.SetActive(true);
        Menu?.SetActive(false);
        privacyPanel?.SetActive(false);
    }

    /// <summary>Closes the panel and gives back what it held back.</summary>
    public void exit()
    {
        Debug("BVGDPRSettings: exit");
        appspot?.SetActive(true);
        shopspot?.SetActive(true);
        socialNetwork?.SetActive(true);
        var banners = myBrenvikAdsManager?.GetComponent<BrenvikAdsManager>();
        if (banners != null) banners.dontShowBannerNow = mydontShowBannerNow;
        if (myQuitMenu != null)
        {
            myQuitMenu.SetActive(true);
            // The Back that closed the panel must not also open the quit dialog in the same frame.
            var menu = myQuitMenu.GetComponent<quitMenu>();
            if (menu != null) menu.doNotCheckKey = true;
        }
        withdrawPanel?.SetActive(false);
        privacyPanel?.SetActive(false);
        Menu?.SetActive(false);
        backgroundPanel?.SetActive(false);
    }

    /// <summary>Closes the panel and opens the privacy-policy page.</summary>
    public void Leave()
    {
        exit();
        App.OpenURL(PrivacyLinks.Choose(Host, BVPrivacyLink, OGPrivacyLink));
    }

    /// <summary>Withdraws the consent: the yes control of the withdrawal panel.</summary>
    public void OnClick()
    {
        Debug("BVGDPRSettings: withdraw");
        // Moved out of the objects that survive loads, the ad objects and the global object go with
        // the load below; the first scene then makes them anew as at a fresh start.
        foreach (var name in new[] { BrenvikAdsManager.ObjectName, VideoAdsName, GlobalVariables.ObjectName })
            foreach (var obj in Host.FindAll(name).Where(o => o.transform.parent == null))
                Scenes.MoveGameObjectToScene(obj, Scenes.GetActiveScene());
        foreach (var key in ErasedKeys) Settings.DeleteKey(key);
        Settings.Save();
        Scenes.LoadScene(0);
    }

    /// <summary>What Back does: from a sub-panel to the menu, from the menu out of the panel.</summary>
    public void StepBack()
    {
        if (Menu != null && Menu.activeSelf) exit();
        else if (withdrawPanel != null && withdrawPanel.activeSelf)
        {
            withdrawPanel.SetActive(false);
            Menu?.SetActive(true);
        }
        else if (privacyPanel != null && privacyPanel.activeSelf)
        {
            privacyPanel.SetActive(false);
            Menu?.SetActive(true);
        }
    }

    /// <summary>Test operation: the withdrawal texts in the next language of the rotation.</summary>
    public void setLanguage(int type)
    {
        _rotation.Step(Log, ref mylanguage, ref languageISO);
        SetTexts();
        Menu?.SetActive(true);
        backgroundPanel?.SetActive(true);
    }

    private void SetTexts()
    {
        if (WithdrawalTexts.TryGet(mylanguage, out var wording)) Apply(wording);
        if (languageISO == DeviceLanguage.HindiISO) Apply(WithdrawalTexts.Hindi);
        if (wdTitleMenu != null && wdTitle != null) wdTitleMenu.text = wdTitle.text;
    }

    private void Apply(WithdrawalWording wording)
    {
        var w = wording.For(myName);
        if (wdTitle != null) wdTitle.text = w.Title;
        if (wdText != null) wdText.text = w.Text;
        if (wdYes != null) wdYes.text = w.Yes;
        if (wdNo != null) wdNo.text = w.No;
        if (wdPrivacyPolicy != null) wdPrivacyPolicy.text = w.PrivacyPolicy;
    }

    private GameObject? Hide(string name)
    {
        var obj = Find(name);
        obj?.SetActive(false);
        return obj;
    }

    private void Debug(string line)
    {
        if (debugOn) Log.Info(line);
    }
}
