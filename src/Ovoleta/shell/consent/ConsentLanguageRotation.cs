using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The test rotation of the consent and withdrawal panels: one language further per call, then Finnish
/// read through the Hindi locale code and through the default one, then round again from unset.
/// </summary>
public sealed class ConsentLanguageRotation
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
        SystemLanguage.Japanese, SystemLanguage.Indonesian, SystemLanguage.Hungarian, SystemLanguage.Arabic,
        SystemLanguage.Chinese,
    };

    // 0 is unset; past the cycle come the two Finnish steps.
    private int _position;

    public void Step(Log log, ref SystemLanguage language, ref string languageISO)
    {
        _position++;
        if (_position > Cycle.Length + 1)
        {
            log.Info("Language rotation done");
            _position = 0;
            language = SystemLanguage.Unknown;
            return;
        }
        if (_position < Cycle.Length) language = Cycle[_position];
        else
        {
            language = SystemLanguage.Finnish;
            languageISO = _position == Cycle.Length ? DeviceLanguage.HindiISO : DeviceLanguage.DefaultISO;
        }
        log.Info("Language: " + language);
    }
}
