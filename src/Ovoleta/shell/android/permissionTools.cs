using Engine;

namespace Ovoleta.Shell;

/// <summary>Sends the user to the app's page in the system settings and hides the panel that offered it.</summary>
public sealed class permissionTools : Component
{
    /// <summary>The panel with the control bound to <see cref="goToSettings"/>.</summary>
    public GameObject? PermissionCanvas;

    public void goToSettings()
    {
        try
        {
            PhoneServices.For(Host).OpenAppDetailsSettings(App.identifier);
        }
        catch (PhoneCallException e)
        {
            // The panel goes whatever the phone did; there is nothing else to offer.
            Log.Info("permissionTools: the settings page could not be opened: " + e.Message);
        }
        PermissionCanvas?.SetActive(false);
    }
}
