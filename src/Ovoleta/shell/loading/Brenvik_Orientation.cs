/*
 * Compares how the screen is held with the declared type once, in Awake, and forces a turn only
 * when the two disagree; Both, a matching screen and devices that are not handheld leave the
 * screen settings alone.
 */
using Engine;

namespace Ovoleta.Shell;

/// <summary>Declares a scene portrait, landscape or free, and turns the screen to it when the scene wakes.</summary>
public sealed class Brenvik_Orientation : Component
{
    public const string ObjectName = "Brenvik_Orientation";

    /// <summary>
    /// BrenvikLoadLevel also reads this when it leaves the scene, to record the orientation of the
    /// way back.
    /// </summary>
    public BGP_OrientationType orientationType = BGP_OrientationType.Both;

    protected override void Awake()
    {
        if (Device.deviceType != "Handheld") return;
        // Any other setting, such as AutoRotation, names no side, so the pixel size decides: 1080
        // by 1920 is portrait, and so is a square.
        bool portraitNow = Screen.orientation switch
        {
            ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => true,
            ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => false,
            _ => Screen.height >= Screen.width,
        };
        if (portraitNow && orientationType == BGP_OrientationType.Landscape)
        {
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            Screen.orientation = ScreenOrientation.AutoRotation;
            Screen.autorotateToLandscapeLeft = true;
            Screen.autorotateToPortrait = false;
            Screen.autorotateToLandscapeRight = false;
            Screen.autorotateToPortraitUpsideDown = false;
            // Assigned last, so the screen ends held to this side and not in the AutoRotation set
            // above.
            Screen.orientation = ScreenOrientation.LandscapeLeft;
        }
        else if (!portraitNow && orientationType == BGP_OrientationType.Portrait)
        {
            Screen.orientation = ScreenOrientation.AutoRotation;
            Screen.autorotateToPortrait = true;
            Screen.autorotateToLandscapeLeft = false;
            Screen.autorotateToLandscapeRight = false;
            Screen.autorotateToPortraitUpsideDown = false;
            Screen.orientation = ScreenOrientation.Portrait;
        }
    }
}
