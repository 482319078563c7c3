using Engine;

namespace RazaridozeGame;

/// <summary>The start prompt in the words of the platform the app runs as (the app is the Android build: "TAP TO START").</summary>
public abstract class TextByPlatformCore<T> : Component where T : ITemplateTwin
{
    public string computerText = "CLICK TO START";
    public string mobileText = "TAP TO START";
    public string consoleText = "PRESS 'A' TO START";

    protected override void Start()
    {
        var text = For(App.platform, computerText, mobileText, consoleText, editorIsComputer: T.AdBeforeDelay);
        if (text == null) return;
        if (GetComponent<UiText>() is { } ui) ui.text = text;
        else if (GetComponent<TextRenderer>() is { } world) world.text = text;
    }

    /// <summary>The prompt for a platform name, or null where the platform has none.</summary>
    public static string? For(string platform, string computer, string mobile, string console, bool editorIsComputer) => platform switch
    {
        "WindowsPlayer" or "OSXPlayer" or "LinuxPlayer" => computer,
        "WindowsEditor" when editorIsComputer => computer,
        "IPhonePlayer" or "Android" or "WP8Player" => mobile,
        "PS3" or "XBOX360" or "PS4" or "XboxOne" => console,
        _ => null,
    };
}
