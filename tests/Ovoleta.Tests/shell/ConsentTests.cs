/*
 * Checks the language of the age question and the consent panel, the markers every translation
 * must carry, the layout chosen for a screen shape, and the company and privacy page that follow
 * from the app id. Asking starts a headless shell whose device values are set beforehand, and
 * ShowConsent activates the panel and hands back its one active layout. The two Texts overloads
 * turn a panel and an expected wording into arrays that can be compared in one assertion.
 */
using BrenvikAge;
using BrenvikGDPR;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class ConsentTests
{
    /// <summary>The first scene with the gate asking, the device set to a language and a locale code.</summary>
    private static ShellHost Asking(string language, string iso, bool phoneAnswers = true, int width = 640, int height = 960,
        string? identifier = null)
    {
        // The consent settings are added to the first scene, so that the company test can use them
        // without going on to the hub.
        var app = new ShellHost(ageGate: true, width: width, height: height, extras: s => ConsentSettingsFactory.Add(s), beforeStart: t =>
        {
            // The device values must be in place before the start, because the tests read the
            // question after a single frame.
            t.Host.Device.systemLanguage = language;
            t.Host.Device.threeLetterLanguage = iso;
            PhoneServices.For(t.Host).Answers = phoneAnswers;
            if (identifier != null) t.Host.App.identifier = identifier;
        });
        app.Transport.Reply(_ => "nothing");
        app.Test.Step();
        return app;
    }

    private static string Question(ShellHost app) => app.Host.FindObjectOfType<AgeText>()!.GetComponent<UiText>()!.text;

    /// <summary>Shows the consent panel and returns the layout the screen's shape chose.</summary>
    private static BVGDPR ShowConsent(ShellHost app)
    {
        app.Host.FindAll(ConsentPanelFactory.ObjectName)[0].SetActive(true);
        app.Test.Step();
        // The search leaves out inactive objects, so the layouts that were switched off do not
        // count, and a second active one would fail here.
        return Assert.Single(app.Host.FindObjectsOfType<BVGDPR>());
    }

    /// <summary>
    /// The order must match the overload for ConsentWording, since the arrays are compared position
    /// by position.
    /// </summary>
    private static string[] Texts(BVGDPR c) => new[] { c.bubbleText!.text, c.AcceptButton!.text, c.AcceptedButton!.text, c.OKButton!.text, c.Policy!.text };

    private static string[] Texts(ConsentWording w) => new[] { w.Bubble, w.Accept, w.Accepted, w.Ok, w.Policy };

    /// <summary>
    /// Arabic stands for a language without a question of its own, which falls back to English. The
    /// code "hin" beats both German and English, but only while the phone answers; without it the
    /// German system language decides.
    /// </summary>
    [Theory]
    [InlineData("German", "deu", true, "IN WELCHEM JAHR BIST DU GEBOREN?")]
    [InlineData("Arabic", "ara", true, AgeQuestionTexts.English)]
    [InlineData("ChineseTraditional", "zho", true, "你是哪一年出生的？")]
    [InlineData("German", "hin", true, AgeQuestionTexts.Hindi)]
    [InlineData("English", "hin", true, AgeQuestionTexts.Hindi)]
    [InlineData("German", "hin", false, "IN WELCHEM JAHR BIST DU GEBOREN?")] // the locale is not known without the phone
    public void The_question_follows_the_system_language_and_the_hindi_locale_wins(string language, string iso, bool phoneAnswers, string expected)
    {
        using var app = Asking(language, iso, phoneAnswers);
        Assert.Equal(expected, Question(app));
    }

    [Theory]
    [InlineData(true, "你是哪一年出生的？")]
    [InlineData(false, AgeQuestionTexts.Hindi)]
    public void The_question_rotation_ends_on_chinese_read_as_hindi_only_where_the_phone_does_not_answer(bool phoneAnswers, string last)
    {
        using var app = Asking("English", "eng", phoneAnswers);
        var text = app.Host.FindObjectOfType<AgeText>()!;
        // From English, 33 calls bring the rotation to Chinese. The next call leaves mylanguage
        // there, and the text read after it is Chinese or Hindi, depending on whether the phone
        // answers.
        for (int i = 0; i < 33; i++) text.setLanguage();
        Assert.Equal(SystemLanguage.Chinese, text.mylanguage);
        text.setLanguage();
        Assert.Equal(last, Question(app));
        Assert.Equal(SystemLanguage.Chinese, text.mylanguage);
    }

    /// <summary>
    /// Each row holds the system language, the locale code and the wording expected. Asking gets no
    /// identifier from this test, so the maker's name is the one filled in. A language missing from
    /// ConsentTexts would give a null wording, and its case would fail when Texts reads it.
    /// </summary>
    public static TheoryData<string, string, ConsentWording> Wordings => new()
    {
        { "German", "deu", ConsentTexts.TryGet(SystemLanguage.German, out var de) ? de.For(PrivacyLinks.MakerName) : null! },
        { "ChineseSimplified", "zho", ConsentTexts.TryGet(SystemLanguage.Chinese, out var zh) ? zh.For(PrivacyLinks.MakerName) : null! },
        { "English", "hin", ConsentTexts.Hindi.For(PrivacyLinks.MakerName) },
        // Swedish has a question but no consent texts: the panel keeps what it was built with.
        { "Swedish", "swe", ConsentTexts.English.For(PrivacyLinks.MakerName) },
    };

    [Theory, MemberData(nameof(Wordings))]
    public void The_consent_panel_speaks_its_languages_and_keeps_the_scene_texts_in_others(string language, string iso, ConsentWording expected)
    {
        using var app = Asking(language, iso);
        Assert.Equal(Texts(expected), Texts(ShowConsent(app)));
        // The question and the panel choose their language separately: here the question is
        // Swedish while the panel stays English.
        if (language == "Swedish") Assert.Equal("VILKET ÅR ÄR DU FÖDD?", Question(app));
    }

    [Fact]
    public void Every_translation_marks_its_privacy_words_and_keeps_the_shape_of_the_english_texts()
    {
        // The count is fixed, so adding or dropping a consent language means changing this number
        // too.
        Assert.Equal(28, ConsentTexts.Languages.Count);
        // Hindi is kept outside the list of languages and is appended by hand. The query is lazy,
        // so the check inside it, that each consent language also has a withdrawal text, runs as
        // the loop below draws each entry.
        var all = ConsentTexts.Languages.Select(l =>
        {
            ConsentTexts.TryGet(l, out var consent);
            Assert.True(WithdrawalTexts.TryGet(l, out var withdrawal), l.ToString());
            return (name: l.ToString(), consent, withdrawal);
        }).Append(("hin", ConsentTexts.Hindi, WithdrawalTexts.Hindi));
        foreach (var (name, consent, withdrawal) in all)
        {
            // At least one non-empty stretch must stand between the colour tags with no other tag
            // inside it.
            Assert.Matches("<color=#ffff00ff>[^<]+</color>", consent.Policy);
            Assert.True(consent.Bubble.EndsWith('\n') && consent.Bubble.Contains(ConsentWording.Company, StringComparison.Ordinal), name);
            Assert.True(withdrawal.Text.Contains(WithdrawalWording.Gap, StringComparison.Ordinal) && withdrawal.Text.Contains(ConsentWording.Company, StringComparison.Ordinal), name);
        }
    }

    [Fact]
    public void The_consent_rotation_ends_on_finnish_through_the_hindi_code_and_then_starts_again()
    {
        using var app = Asking("English", "eng");
        var consent = ShowConsent(app);
        // After 33 calls the language is Finnish but the code is "hin", and the code wins, so the
        // panel shows Hindi. Call 34 puts the code back to "eng", and call 35 logs the end of the
        // round and leaves the language Unknown.
        for (int i = 0; i < 33; i++) consent.setLanguage(0);
        Assert.Equal((SystemLanguage.Finnish, "hin"), (consent.mylanguage, consent.languageISO));
        Assert.Equal(Texts(ConsentTexts.Hindi.For(PrivacyLinks.MakerName)), Texts(consent));
        consent.setLanguage(0);
        Assert.Equal("eng", consent.languageISO);
        consent.setLanguage(0);
        Assert.True(app.Host.Log.Contains("Language rotation done"));
        Assert.Equal(SystemLanguage.Unknown, consent.mylanguage);
    }

    /// <summary>
    /// Width over height is about 0.67 for Portrait, 0.75 for Cube and 1.6 for Landscape, so the
    /// first two cases lie close on either side of a boundary.
    /// </summary>
    [Theory]
    [InlineData(1080, 1620, "Portrait")]
    [InlineData(1200, 1600, "Cube")]
    [InlineData(1600, 1000, "Landscape")]
    public void The_screen_shape_chooses_exactly_one_layout(int width, int height, string layout)
    {
        using var app = Asking("English", "eng", width: width, height: height);
        var check = app.Host.FindAll(ConsentPanelFactory.ObjectName)[0].GetComponent<resolutionCheck>()!;
        Assert.Equal(layout, ShowConsent(app).name);
        Assert.Single(new[] { check.Portrait, check.Landscape, check.Cube }, o => o!.activeSelf);
    }

    /// <summary>
    /// The page and the company follow separate rules: the third id opens the partner's page while
    /// the texts name the maker.
    /// </summary>
    [Theory]
    [InlineData("com.brenvik.ovoleta", PrivacyLinks.DefaultMakerPage, PrivacyLinks.MakerName)]
    [InlineData("com.brenvik.orlimar.ovoleta", PrivacyLinks.DefaultPartnerPage, PrivacyLinks.PartnerName)]
    [InlineData("org.elsewhere.ovoleta", PrivacyLinks.DefaultPartnerPage, PrivacyLinks.MakerName)]
    public void The_package_id_chooses_the_company_named_and_the_privacy_page_opened(string identifier, string page, string company)
    {
        using var app = Asking("English", "eng", identifier: identifier);
        string other = company == PrivacyLinks.MakerName ? PrivacyLinks.PartnerName : PrivacyLinks.MakerName;
        var consent = ShowConsent(app);
        // The first of three ways to the privacy page. The tap on the policy text's parent and the
        // call to Leave are the others, and each must add one entry to OpenedUrls. This button may
        // be inactive, so the search has to include inactive objects.
        app.Host.FindObjectOfType<PrivacyPolicyButton>(includeInactive: true)!.OnClick();
        app.Test.TapOn(consent.Policy!.transform.parent!.gameObject);
        var settings = app.Host.FindObjectOfType<BVGDPRSettings>()!;
        settings.activateSettings();
        foreach (var sentence in new[] { consent.bubbleText!.text, consent.Policy.text, settings.wdText!.text })
        {
            Assert.Contains(company, sentence);
            Assert.DoesNotContain(other, sentence);
        }
        // Splitting at the name gives one piece more than there are mentions, so two mentions make
        // three pieces.
        Assert.Equal(2, consent.Policy.text.Split(company).Length - 1);
        settings.Leave();
        Assert.Equal(new[] { page, page, page }, app.Test.Platform.OpenedUrls);
    }
}
