using Engine;

namespace Ovoleta.Shell;

/// <summary>How the consent and age texts read the device's language and the default locale's code.</summary>
public static class DeviceLanguage
{
    /// <summary>The code a locale has when the phone does not name it.</summary>
    public const string DefaultISO = "eng";

    /// <summary>The code that selects the Hindi texts whatever the system language says.</summary>
    public const string HindiISO = "hin";

    public static SystemLanguage System(EngineHost host) => SystemLanguages.Of(host.Device);

    /// <summary>The key of the text tables: the phone's two Chinese scripts read the one Chinese text.</summary>
    public static SystemLanguage ForTables(SystemLanguage language) =>
        language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional ? SystemLanguage.Chinese : language;

    /// <summary>Asks the phone for the default locale's three-letter code; false with the failure when it does not answer.</summary>
    public static bool TryLocaleCode(EngineHost host, out string code, out string failure)
    {
        try
        {
            code = PhoneServices.For(host).DefaultLocaleISO3Language();
            failure = "";
            return true;
        }
        catch (PhoneCallException e)
        {
            code = "";
            failure = e.ToString();
            return false;
        }
    }
}
