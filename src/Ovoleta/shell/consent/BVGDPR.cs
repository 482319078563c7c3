using Engine;
using Ovoleta.Shell;

namespace BrenvikGDPR;

/// <summary>
/// Fills one layout of the consent panel with its texts in the device's language, opens the privacy
/// page from the policy sentence, and takes the user back to the year list on Back.
/// </summary>
public sealed class BVGDPR : Component
{
    public string BVPrivacyLink = "";
    public string OGPrivacyLink = "";
    public SystemLanguage mylanguage;
    public string languageISO = DeviceLanguage.DefaultISO;
    public bool debugOn;
    public UiText? bubbleText;
    public UiText? AcceptButton;
    public UiText? AcceptedButton;
    public UiText? OKButton;
    public UiText? Policy;
    public string myName = PrivacyLinks.MakerName;
    /// <summary>The age panel, shown again on Back.</summary>
    public GameObject? ageVerfication;
    /// <summary>
    /// What Back switches off: the whole consent panel. The panel's layouts each carry their own copy
    /// of this component, and switching off only the layout would let the layout choice bring it back.
    /// </summary>
    public GameObject? consentPanel;

    private readonly ConsentLanguageRotation _rotation = new();

    protected override void Awake()
    {
        mylanguage = DeviceLanguage.System(Host);
        if (DeviceLanguage.TryLocaleCode(Host, out var code, out var failure)) languageISO = code;
        else if (debugOn) Log.Info("Rating: No Language" + failure);
        if (debugOn) Log.Info("Rating: My Language " + languageISO);
        if (PrivacyLinks.IsPartnerBuild(Host)) myName = PrivacyLinks.PartnerName;
    }

    protected override void Start() => SetTexts();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        ShowWithParents(ageVerfication);
        (consentPanel ?? gameObject).SetActive(false);
    }

    /// <summary>Opens the privacy-policy page; bound to the policy sentence.</summary>
    public void OnClick() => App.OpenURL(PrivacyLinks.Choose(Host, BVPrivacyLink, OGPrivacyLink));

    /// <summary>Test operation: the next language of the rotation; the argument is not used.</summary>
    public void setLanguage(int type)
    {
        _rotation.Step(Log, ref mylanguage, ref languageISO);
        SetTexts();
    }

    private void SetTexts()
    {
        // A language without texts of its own keeps whatever the labels say, as the scene made them.
        if (ConsentTexts.TryGet(mylanguage, out var wording)) Apply(wording);
        if (languageISO == DeviceLanguage.HindiISO) Apply(ConsentTexts.Hindi);
    }

    private void Apply(ConsentWording wording)
    {
        var w = wording.For(myName);
        if (bubbleText != null) bubbleText.text = w.Bubble;
        if (AcceptButton != null) AcceptButton.text = w.Accept;
        if (AcceptedButton != null) AcceptedButton.text = w.Accepted;
        if (OKButton != null) OKButton.text = w.Ok;
        if (Policy != null) Policy.text = w.Policy;
    }

    /// <summary>
    /// The age panel sits on the gate's canvas, which the start-up bridge switches off when it hands a
    /// stored birth year straight to the consent panel; Back must then bring the canvas back with it.
    /// </summary>
    private static void ShowWithParents(GameObject? panel)
    {
        for (var t = panel?.transform; t != null; t = t.parent) t.gameObject.SetActive(true);
    }
}
