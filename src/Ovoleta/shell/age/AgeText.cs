using Engine;

namespace Ovoleta.Shell;

/// <summary>The age gate's question, in the device's language.</summary>
public sealed class AgeText : Component
{
    private static readonly SystemLanguage[] Cycle =
    {
        SystemLanguage.Unknown, SystemLanguage.English, SystemLanguage.Afrikaans, SystemLanguage.Belarusian,
        SystemLanguage.Bulgarian, SystemLanguage.Czech, SystemLanguage.Danish, SystemLanguage.Dutch,
        SystemLanguage.Estonian, SystemLanguage.Greek, SystemLanguage.Hebrew, SystemLanguage.Korean,
        SystemLanguage.Lithuanian, SystemLanguage.Norwegian, SystemLanguage.Slovak, SystemLanguage.Ukrainian,
        SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Spanish, SystemLanguage.French,
        SystemLanguage.Russian, SystemLanguage.Vietnamese, SystemLanguage.Turkish, SystemLanguage.Thai,
        SystemLanguage.Swedish, SystemLanguage.Romanian, SystemLanguage.Portuguese, SystemLanguage.Polish,
        SystemLanguage.Japanese, SystemLanguage.Indonesian, SystemLanguage.Hungarian, SystemLanguage.Finnish,
        SystemLanguage.Arabic, SystemLanguage.Chinese,
    };

    public string languageISO = DeviceLanguage.DefaultISO;
    /// <summary>Unset (<see cref="SystemLanguage.Unknown"/>) reads the device's system language.</summary>
    public SystemLanguage mylanguage;
    public bool debugOn;

    private int _position;

    protected override void Start() => SetLabel();

    /// <summary>Test operation: the question in the next language of the rotation.</summary>
    public void setLanguage()
    {
        if (_position < Cycle.Length - 1) mylanguage = Cycle[++_position];
        // The rotation ends on Chinese read through the Hindi locale code.
        else languageISO = DeviceLanguage.HindiISO;
        SetLabel();
    }

    private void SetLabel()
    {
        if (DeviceLanguage.TryLocaleCode(Host, out var code, out var failure)) languageISO = code;
        else if (debugOn) Log.Info("Error " + failure);
        var label = GetComponent<UiText>();
        if (label == null) return;
        var language = mylanguage == SystemLanguage.Unknown ? DeviceLanguage.System(Host) : mylanguage;
        // A language the table does not list keeps the label's own text.
        if (AgeQuestionTexts.TryGet(language, out var question)) label.text = question;
        if (languageISO == DeviceLanguage.HindiISO) label.text = AgeQuestionTexts.Hindi;
        if (label.text.Length == 0) label.text = AgeQuestionTexts.English;
    }
}
