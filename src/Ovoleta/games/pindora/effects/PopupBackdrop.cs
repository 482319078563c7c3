using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// While the popup is on show it has the screen to itself: its camera clears to a calm colour and the
/// game's camera rests, so nothing of the glass is drawn behind it (a full-screen shade over the game
/// would cost as much again as the game itself on a software renderer). A won level throws confetti.
/// </summary>
public sealed class PopupBackdrop : Component
{
    public ConfettiBurst? confetti;
    /// <summary>The popup's own camera, which must stay on.</summary>
    public Camera? own;

    private Camera? _game;

    protected override void Start()
    {
        foreach (var cam in Host.FindObjectsOfType<Camera>())
            if (cam != own && cam.gameObject.CompareTag("MainCamera")) _game = cam;
        if (_game != null) _game.enabled = false;
        if (BrenvikGamePackage_Pindora.LevelCompleted.success) confetti?.Play();
    }

    protected override void OnDestroy()
    {
        if (_game != null && !_game.IsDestroyed) _game.enabled = true;
    }
}
