using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// Base of the game's components: finds the scene's main parts by type, the first active one, and keeps
/// it while its object lasts.
/// </summary>
public abstract class RotatorHelper : Component
{
    protected RotatorGameManager? _gameManager;
    protected RotatorCanvasManager? _canvasManager;
    protected RotatorLevelManager? _levelManager;
    protected RotatorConstant? _constant;
    protected IntroMenu? _introMenu;

    public RotatorGameManager? gameManager => Cached(ref _gameManager);
    public RotatorCanvasManager? canvasManager => Cached(ref _canvasManager);
    public RotatorLevelManager? levelManager => Cached(ref _levelManager);
    public RotatorConstant? constant => Cached(ref _constant);
    public IntroMenu? introMenu => Cached(ref _introMenu);

    private T? Cached<T>(ref T? field) where T : Component
    {
        if (field != null && !field.IsDestroyed && !field.gameObject.IsDestroyed) return field;
        field = Host.FindObjectOfType<T>();
        return field;
    }
}
