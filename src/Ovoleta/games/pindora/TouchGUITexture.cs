using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A tap-to-restart picture: while it shows, the game stands still; a press on it takes
/// <see cref="main"/> away, loads the level again and lets time run.
/// </summary>
public sealed class TouchGUITexture : Component
{
    public GameObject? main;

    protected override void Start() => Time.timeScale = 0;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || !Over(Input.mousePosition)) return;
        if (main != null && !main.IsDestroyed) Destroy(main);
        GamePrefs.SetInt(Settings, "killredlevel", 0);
        Scenes.LoadScene(Scenes.GetActiveScene().name);
        Time.timeScale = 1;
    }

    /// <summary>Whether a screen point (pixels from the bottom-left) is over the picture.</summary>
    private bool Over(System.Numerics.Vector3 screen)
    {
        if (GetComponent<UiRect>() is not { } rect || gameObject.GetComponentInParent<Canvas>() is not { } canvas) return true;
        var at = canvas.FromScreen(new System.Numerics.Vector2(screen.X, Screen.height - screen.Y));
        var r = rect.CanvasRect;
        return at.X >= r.x && at.X <= r.x + r.width && at.Y >= r.y && at.Y <= r.y + r.height;
    }
}
