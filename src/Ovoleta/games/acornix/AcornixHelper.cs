using Engine;

namespace Acornix;

/// <summary>
/// Base of the game's main components: the scene's <see cref="GameManager"/>, <see cref="Player"/> and
/// <see cref="CanvasManager"/>, each found by type on first use and kept while it lasts.
/// </summary>
public abstract class AcornixHelper : Component
{
    protected GameManager? _gameManager;
    protected Player? _player;
    protected CanvasManager? _canvasManager;

    public GameManager gameManager => Cached(ref _gameManager)!;
    public Player player => Cached(ref _player)!;
    public CanvasManager canvasManager => Cached(ref _canvasManager)!;

    private T? Cached<T>(ref T? field) where T : Component
    {
        if (field != null && !field.IsDestroyed) return field;
        field = Host.FindObjectOfType<T>();
        return field;
    }
}
