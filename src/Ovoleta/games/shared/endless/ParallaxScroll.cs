using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// Moves scenery or a traffic car along x at the player's parallax speeds (a car at its own random share of
/// them), and sends it back to its pool, or destroys it, once it is far enough from the player.
/// </summary>
public sealed class ParallaxScroll : Component
{
    public Renderer? background, foreground;
    public float backgroundSpeed = 0.02f, foregroundSpeed = 0.06f;
    public float offset;
    public TwoDEndlessPlayerControl? PlayerControl;
    /// <summary>Moves at the foreground speed, else at the background speed.</summary>
    public bool Foreground;
    public float DistanceToPlayer;
    public GameObject? Player;
    public float DistanceToDestroy = 20f;
    /// <summary>A car: its speeds are scaled by its own factors, drawn once in [min, max].</summary>
    public bool car;
    public float minimumCarSpeed = 1f, maximumCarSpeed = 1f;
    /// <summary>Comes towards the player (the oncoming lane).</summary>
    public bool moveoposite;
    /// <summary>2 for a police car with its siren on.</summary>
    public int speedmultiplier = 1;
    public float foregroundmultiplier, backgroundmultiplier;
    public string ObjectPoolName = "";
    public SpawnPool? ObjectPool;

    protected override void Start()
    {
        Player ??= Host.FindWithTag("Player");
        PlayerControl = Player?.GetComponent<TwoDEndlessPlayerControl>();
        if (PlayerControl == null) Log.Warning($"'{name}' finds no player control; it stays where it is");
        foregroundmultiplier = Random.Range(minimumCarSpeed, maximumCarSpeed);
        backgroundmultiplier = Random.Range(minimumCarSpeed, maximumCarSpeed);
        ObjectPool = Pools.TryGetValue(ObjectPoolName, out var pool) ? pool : null;
    }

    protected override void FixedUpdate()
    {
        var control = PlayerControl;
        if (control != null && Player != null && !control.dead && control.GameStarted)
        {
            foregroundSpeed = control.parallaxforegroundSpeed * (car ? foregroundmultiplier : 1);
            backgroundSpeed = control.parallaxbackgroundSpeed * (car ? backgroundmultiplier : 1);
            float s = Foreground ? foregroundSpeed : backgroundSpeed;
            float step = Time.fixedDeltaTime;
            var p = transform.position;
            p.X += moveoposite ? -s * control.forwardMovementSpeed * step * speedmultiplier : s * step * speedmultiplier;
            transform.position = p;
            DistanceToPlayer = MathF.Abs(Player.transform.position.X - p.X);
        }
        if (DistanceToPlayer > DistanceToDestroy) Leave();
    }

    private void Leave()
    {
        if (ObjectPool != null && ObjectPool.IsSpawned(gameObject)) ObjectPool.Despawn(gameObject);
        else Destroy(gameObject);
    }

    /// <summary>A hit took the object out of play: it goes back to its pool (when it came from one).</summary>
    public void DespawnThis()
    {
        moveoposite = false;
        if (ObjectPool != null && ObjectPool.IsSpawned(gameObject)) ObjectPool.Despawn(gameObject);
    }
}
