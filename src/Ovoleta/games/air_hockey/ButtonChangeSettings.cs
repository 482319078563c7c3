using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>A switch of the settings panel: flips a stored switch and crosses itself out while it is off.</summary>
public sealed class ButtonChangeSettings : Component
{
    public Game.Settings settingType = Game.Settings.Sounds;
    public Renderer? crossXrenderer;
    public bool _isEnabled;

    protected override void OnEnable()
    {
        if (Game.Instance is not { } game) return;
        _isEnabled = game.GetSetting(settingType);
        ShowCross();
    }

    public void ButtonAction()
    {
        if (Game.Instance is not { } game) return;
        _isEnabled = !_isEnabled;
        game.SetSetting(settingType, _isEnabled);
        ShowCross();
    }

    private void ShowCross()
    {
        if (crossXrenderer != null) crossXrenderer.enabled = !_isEnabled;
    }
}
