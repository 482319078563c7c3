using Engine;

namespace InApp_Vexlume;

/// <summary>The in-game controls' side of a spawn: the held buttons let go and the Resume offer withdrawn.</summary>
public sealed class ControlButtons : Component
{
    /// <summary>1 makes the entry page offer Resume; set by the home button and the level end above the tutorials.</summary>
    public const string ButtonHomeKey = "InApp_Vexlume.ControlButtons.ButtonHome";

    public Transform? buttonLeft, buttonRight, buttonDown, buttonRotate, buttonChangeColor, buttonHome, buttonPause, buttonNextLevel, buttonRestartLevel;

    public static void Init(SettingsStore store) => store.SetInt(ButtonHomeKey, 0);
}
