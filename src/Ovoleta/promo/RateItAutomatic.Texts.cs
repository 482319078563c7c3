using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

// The prompt's texts by the device's language, the right-to-left stand-ins and the language cycle of
// the developer button.
public partial class RateItAutomatic
{
    /// <summary>
    /// Any of these may be null and is then skipped. textNoTitle, textNoRateIt and rateItAskAgain
    /// have no wording of their own and take rateIt's.
    /// </summary>
    public UiText? textPictureTop, rateIt, textFinalPictureTitle, yesButton, noButton, textNoTitle, textNoFeedback,
        cancelButton, textNoRateIt, rateItBubble, rateItAskAgain, rateItAskAgainTitle, alreadyDoneText;

    // Persian stand-ins.
    public GameObject? textPictureTopRTL, rateItRTL, textNoRateItButtonRTL, textNoRateItRTL, testFinalPictureTitleRTL,
        yesButtonRTL, noButtonRTL, textNoFeedbackRTL, cancelButtonRTL, rateItPersianText, textNoRateItAskAgainButtonRTL,
        rateItAskAgainTitlePersText, alreadyDonePersText;

    // Arabic stand-ins.
    public GameObject? textPictureTopRTLArab, rateItRTLArab, textNoRateItButtonRTLArab, textNoRateItRTLArab,
        testFinalPictureTitleRTLArab, yesButtonRTLArab, noButtonRTLArab, textNoFeedbackRTLArab, cancelButtonRTLArab,
        rateItArabText, textNoRateItAskAgainButtonRTLArab, rateItAskAgainTitleArabText, alreadyDoneArabText;

    /// <summary>
    /// Both three-letter ISO 639-2 codes for Persian, compared exactly with languageISO.
    /// </summary>
    public static readonly string[] PersianCodes = { "per", "fas" };

    /// <summary>The text elements in the order their right-to-left stand-ins are listed.</summary>
    public UiText?[] TextElements() => new[]
    {
        textPictureTop, rateIt, textNoRateIt, textNoTitle, textFinalPictureTitle, yesButton, noButton, textNoFeedback,
        cancelButton, rateItBubble, rateItAskAgain, rateItAskAgainTitle, alreadyDoneText,
    };

    /// <summary>The Persian stand-ins, each in the place of the text element of the same index.</summary>
    public GameObject?[] PersianObjects() => new[]
    {
        textPictureTopRTL, rateItRTL, textNoRateItButtonRTL, textNoRateItRTL, testFinalPictureTitleRTL, yesButtonRTL,
        noButtonRTL, textNoFeedbackRTL, cancelButtonRTL, rateItPersianText, textNoRateItAskAgainButtonRTL,
        rateItAskAgainTitlePersText, alreadyDonePersText,
    };

    /// <summary>
    /// Same places as TextElements: place 2 stands in for textNoRateIt and place 3 for textNoTitle,
    /// although their names suggest otherwise. SetStandIns reads the same places, so a reorder must
    /// be made in all of them.
    /// </summary>
    public GameObject?[] ArabicObjects() => new[]
    {
        textPictureTopRTLArab, rateItRTLArab, textNoRateItButtonRTLArab, textNoRateItRTLArab, testFinalPictureTitleRTLArab,
        yesButtonRTLArab, noButtonRTLArab, textNoFeedbackRTLArab, cancelButtonRTLArab, rateItArabText,
        textNoRateItAskAgainButtonRTLArab, rateItAskAgainTitleArabText, alreadyDoneArabText,
    };

    // The texts the scene was built with, for a language the table does not hold.
    private string[]? _sceneTexts;

    private void ApplyTexts()
    {
        var elements = TextElements();
        // Taken only on the first run, before anything is written; a later copy would hold another
        // language's wording or the blanks of RightToLeft.
        _sceneTexts ??= elements.Select(t => t?.text ?? "").ToArray();
        if (RatingTexts.Prompt.TryGetValue(mylanguage, out var wording)) Apply(wording);
        else
            for (int i = 0; i < elements.Length; i++)
                if (elements[i] is { } t) t.text = _sceneTexts[i];
        // Hindi goes by the locale code and overwrites whatever wording mylanguage has just given.
        if (languageISO == DeviceLanguage.HindiISO) Apply(RatingTexts.Hindi);
        // Comes after both wordings, so the three copies follow Hindi too, and before the
        // right-to-left step, which blanks them with the rest.
        if (rateIt != null)
        {
            if (textNoTitle != null) textNoTitle.text = rateIt.text;
            if (textNoRateIt != null) textNoRateIt.text = rateIt.text;
            if (rateItAskAgain != null) rateItAskAgain.text = rateIt.text;
        }
        if (mylanguage == SystemLanguage.Arabic) RightToLeft(ArabicObjects());
        if (PersianCodes.Contains(languageISO)) RightToLeft(PersianObjects());
    }

    private void Apply(PromptWording w)
    {
        void Set(UiText? t, string s) { if (t != null) t.text = s; }
        Set(textPictureTop, w.Top);
        Set(rateIt, w.RateIt);
        Set(textFinalPictureTitle, w.FinalTitle);
        Set(yesButton, w.Yes);
        Set(noButton, w.No);
        Set(textNoFeedback, w.Feedback);
        Set(cancelButton, w.Cancel);
        Set(rateItBubble, w.Bubble);
        Set(alreadyDoneText, w.AlreadyDone);
        Set(rateItAskAgainTitle, w.AskAgain);
    }

    private void RightToLeft(GameObject?[] standIns)
    {
        foreach (var text in TextElements())
            if (text != null) text.text = "";
        foreach (var standIn in standIns) standIn?.SetActive(true);
    }

    /// <summary>
    /// Chinese (traditional) must stay last: setLanguage turns to the locale codes there, so an
    /// entry behind it would not be reached.
    /// </summary>
    private static readonly SystemLanguage[] LanguageCycle =
    {
        SystemLanguage.English, SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Spanish, SystemLanguage.French,
        SystemLanguage.Russian, SystemLanguage.Vietnamese, SystemLanguage.Turkish, SystemLanguage.Thai, SystemLanguage.Swedish,
        SystemLanguage.Romanian, SystemLanguage.Portuguese, SystemLanguage.Polish, SystemLanguage.Japanese,
        SystemLanguage.Indonesian, SystemLanguage.Hungarian, SystemLanguage.Finnish, SystemLanguage.Arabic,
        SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional,
    };

    // Past Chinese (traditional) the cycle reads the locale codes: Hindi, Persian, the default one.
    private static readonly string[] CodeSteps = { DeviceLanguage.HindiISO, "per", DeviceLanguage.DefaultISO };
    /// <summary>
    /// Index of the code step last applied, -1 before the first. From Chinese (traditional) the
    /// presses give 0, 1, 2, and the fourth resets it and sets Unknown.
    /// </summary>
    private int _codeStep = -1;

    /// <summary>Steps the language one place along the test cycle and applies its texts (a developer button).</summary>
    public void setLanguage()
    {
        foreach (var standIn in PersianObjects().Concat(ArabicObjects())) standIn?.SetActive(false);
        if (mylanguage == SystemLanguage.ChineseTraditional && _codeStep < CodeSteps.Length - 1)
            languageISO = CodeSteps[++_codeStep];
        else if (mylanguage == SystemLanguage.ChineseTraditional)
        {
            mylanguage = SystemLanguage.Unknown;
            languageISO = DeviceLanguage.DefaultISO;
            _codeStep = -1;
        }
        else if (mylanguage == SystemLanguage.Unknown) mylanguage = SystemLanguage.English;
        else
        {
            int at = Array.IndexOf(LanguageCycle, mylanguage);
            // The last entry was handled above, so at + 1 stays inside the array: English at 0
            // gives German at 1.
            if (at >= 0) mylanguage = LanguageCycle[at + 1];
        }
        Log.Info("Rating: language " + mylanguage + " " + languageISO);
        // Repeats the due checks as well; an open prompt stays open, and _routinesStarted keeps
        // the routines from starting twice.
        StartUp();
    }

    /// <summary>Takes the stand-ins in the order of <see cref="PersianObjects"/> and <see cref="ArabicObjects"/>.</summary>
    public void SetStandIns(GameObject?[] persian, GameObject?[] arabic)
    {
        (textPictureTopRTL, rateItRTL, textNoRateItButtonRTL, textNoRateItRTL, testFinalPictureTitleRTL, yesButtonRTL, noButtonRTL) =
            (persian[0], persian[1], persian[2], persian[3], persian[4], persian[5], persian[6]);
        (textNoFeedbackRTL, cancelButtonRTL, rateItPersianText, textNoRateItAskAgainButtonRTL, rateItAskAgainTitlePersText, alreadyDonePersText) =
            (persian[7], persian[8], persian[9], persian[10], persian[11], persian[12]);
        (textPictureTopRTLArab, rateItRTLArab, textNoRateItButtonRTLArab, textNoRateItRTLArab, testFinalPictureTitleRTLArab, yesButtonRTLArab, noButtonRTLArab) =
            (arabic[0], arabic[1], arabic[2], arabic[3], arabic[4], arabic[5], arabic[6]);
        (textNoFeedbackRTLArab, cancelButtonRTLArab, rateItArabText, textNoRateItAskAgainButtonRTLArab, rateItAskAgainTitleArabText, alreadyDoneArabText) =
            (arabic[7], arabic[8], arabic[9], arabic[10], arabic[11], arabic[12]);
    }
}
