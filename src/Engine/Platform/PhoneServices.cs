using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The phone's own side as far as the app calls into it: runtime permissions, the default locale, the
/// app's page in the system settings, and the named messages the phone sends to objects. On a desktop
/// these are stand-ins: permissions granted, the locale from the system, no settings page, no calls
/// unless a test delivers one. One instance per host.
/// </summary>
public sealed class PhoneServices
{
    private static readonly ConditionalWeakTable<EngineHost, PhoneServices> PerHost = new();
    private readonly EngineHost _host;

    private PhoneServices(EngineHost host) => _host = host;

    public static PhoneServices For(EngineHost host) => PerHost.GetValue(host, h => new PhoneServices(h));

    public RuntimePermissions Permissions { get; } = new();

    /// <summary>False makes every call into the phone's side fail, as on a phone whose side is missing.</summary>
    public bool Answers { get; set; } = true;

    /// <summary>
    /// The play-services availability check's answer as the phone gives it: 0 when available, else the
    /// reason code (1 missing, 2 needs an update, 3 disabled, 9 invalid). The desktop stands in for a
    /// phone whose services are in order, as the stand-in ads need them; a test sets another code.
    /// </summary>
    public int PlayServicesStatus { get; set; }

    /// <summary>Asks the play services whether they are usable for the current activity.</summary>
    /// <exception cref="PhoneCallException">when the phone's side does not answer.</exception>
    public int IsGooglePlayServicesAvailable()
    {
        Require("GoogleApiAvailability.isGooglePlayServicesAvailable");
        return PlayServicesStatus;
    }

    /// <summary>The ISO 639-2 code of the default locale's language ("eng", "deu", "hin").</summary>
    /// <exception cref="PhoneCallException">when the phone's side does not answer.</exception>
    public string DefaultLocaleISO3Language()
    {
        Require("Locale.getISO3Language");
        return _host.Device.threeLetterLanguage;
    }

    /// <summary>Opens the system settings page of the app; a desktop has none, so the wish is logged.</summary>
    /// <exception cref="PhoneCallException">when the phone's side does not answer.</exception>
    public void OpenAppDetailsSettings(string packageName)
    {
        Require("startActivity(APPLICATION_DETAILS_SETTINGS)");
        _host.Log.Info($"Phone: no system settings page to open on a desktop for package:{packageName}");
    }

    /// <summary>
    /// A named message from the phone to the active object of that name, as the phone sends its call
    /// state. False when no such object is there; the phone drops the message then.
    /// </summary>
    public bool Deliver(string objectName, string method, string argument)
    {
        var target = _host.Find(objectName);
        if (target == null)
        {
            _host.Log.Warning($"Phone: message {method} dropped, no active object '{objectName}'");
            return false;
        }
        target.SendMessage(method, argument, requireReceiver: false);
        return true;
    }

    private void Require(string call)
    {
        if (!Answers) throw new PhoneCallException($"the phone did not answer {call}");
    }
}
