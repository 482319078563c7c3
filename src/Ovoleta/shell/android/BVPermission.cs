using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Checks and asks for the runtime permissions the app may need, by their short names. Any other
/// name is refused without asking the phone.
/// </summary>
public static class BVPermission
{
    public const string Prefix = "android.permission.";
    private static readonly string[] Accepted = { "RECORD_AUDIO", "WRITE_EXTERNAL_STORAGE", "READ_EXTERNAL_STORAGE" };

    /// <summary>"denied", "granted" or "shouldask"; empty for a name that is not accepted.</summary>
    public static string checkPermission(EngineHost host, string permissionType)
    {
        if (!Accepted.Contains(permissionType)) return "";
        return PhoneServices.For(host).Permissions.Check(Prefix + permissionType) switch
        {
            PermissionStatus.Denied => "denied",
            PermissionStatus.Granted => "granted",
            PermissionStatus.ShouldAsk => "shouldask",
            _ => "",
        };
    }

    /// <summary>Asks the user and waits for the answer; true only when it is granted.</summary>
    public static bool askPermission(EngineHost host, string permissionType)
    {
        if (!Accepted.Contains(permissionType)) return false;
        var permissions = PhoneServices.For(host).Permissions;
        string fullName = Prefix + permissionType;
        if (permissions.Check(fullName) == PermissionStatus.ShouldAsk)
        {
            // The phone's question takes the app out of the foreground; coming back from it is no
            // pause the player needs a resume picture for.
            var menu = host.Find(quitMenu.ObjectName)?.GetComponent<quitMenu>();
            if (menu != null) menu.doNotShowResume = true;
        }
        return permissions.Request(fullName) == PermissionStatus.Granted;
    }
}
