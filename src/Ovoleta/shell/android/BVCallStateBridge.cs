using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Receives the phone's call state on the object "BVCallStateBridge" and silences the app while a call
/// rings or is on. Made in the first scene and kept for the whole run, since a call can come in any
/// scene and the phone addresses the object by name.
/// </summary>
public sealed class BVCallStateBridge : Component
{
    public const string ObjectName = "BVCallStateBridge";

    protected override void Awake()
    {
        // The first scene is built again to end the app and after a consent withdrawal.
        if (Host.FindObjectsOfType<BVCallStateBridge>(includeInactive: true).Any(b => b != this && !b.IsDestroyed))
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Called by name from the phone: "1" ringing, "2" in a call, anything else idle.</summary>
    public void OnCallStateChange(string state) => Audio.pause = state is "1" or "2";
}
