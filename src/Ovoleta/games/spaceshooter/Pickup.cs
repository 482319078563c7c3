/*
 * Start picks the kind from one random roll and what the ship still lacks, then starts the expiry
 * routine. FixedUpdate watches the distance to the ship; within 2 units Pick ends the expiry and
 * the pickup flies to the ship, where its effect is applied and it is destroyed.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>What a broken rock or a hit saucer leaves: a spare ship, a weapon upgrade or a multiplier point.</summary>
public sealed class Pickup : Component
{
    public enum Kind { point, bomb, life }
    public Kind _type;
    public float _lifetime = 10;
    public GameObject? _pointModel, _bombModel, _lifeModel, _model;
    public AudioClip? _pointSound, _bombSound, _lifeSound;
    public bool _picked;
    public int _moveCounter;
    public Vector3 _moveFrom;
    private Routine? _expiry;

    protected override void Start()
    {
        var gc = GameControllerVXN.instance;
        var ship = Player.instance;
        // Both tests share this roll, and life goes first: with rates of 0.1 and 0.3, a roll of
        // 0.2 gives a bomb, and 0.05 gives a life, or a bomb when the lives are full.
        double r = gc?.random.value ?? 1;
        if (gc != null && ship != null && ship._lives < ship._maxLives && r < gc._lifeDropRate) _type = Kind.life;
        else if (gc != null && ship != null && ship._currentBullet < ship._bullets.Count - 1 && r < gc._bombDropRate) _type = Kind.bomb;
        else _type = Kind.point;
        foreach (var m in new[] { _pointModel, _bombModel, _lifeModel }) m?.SetActive(false);
        _model = _type switch { Kind.life => _lifeModel, Kind.bomb => _bombModel, _ => _pointModel };
        _model?.SetActive(true);
        _expiry = StartCoroutine(AutoDestroy());
        gc?.CheckBoundsInverted(gameObject, null, 1);
    }

    /// <summary>
    /// Seconds per blink step, hidden on even indexes and shown on odd ones. They add up to 3, the
    /// time AutoDestroy holds back from _lifetime, so the two must change together.
    /// </summary>
    public static readonly float[] Blinks = { 0.1f, 0.5f, 0.2f, 0.4f, 0.3f, 0.3f, 0.2f, 0.2f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f };

    public System.Collections.IEnumerator AutoDestroy()
    {
        yield return new WaitForSeconds(_lifetime - 3);
        for (int i = 0; i < Blinks.Length; i++)
        {
            _model?.SetActive(i % 2 == 1);
            yield return new WaitForSeconds(Blinks[i]);
        }
        Destroy(gameObject);
    }

    public void Pick()
    {
        _picked = true;
        _moveFrom = transform.position;
        // Without this the expiry could destroy the pickup in mid-flight. It may also have stopped
        // in a hidden step, hence the model is shown again.
        StopCoroutine(_expiry);
        _model?.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        var ship = Player.instance;
        // Losing the ship clears the pickups, even those already flying to it.
        if (ship == null || !ship._inControl) { Destroy(gameObject); return; }
        var to = ship.transform.position;
        if (!_picked)
        {
            if (Vector3.Distance(to, transform.position) < 2) Pick();
            return;
        }
        _moveCounter++;
        // The fraction grows with time from a fixed start towards the ship's present place, so it
        // reaches 1 after half a second (25 steps of 0.02) and a moving ship cannot outrun it.
        transform.position = Vector3.Lerp(_moveFrom, to, Math.Min(1, Time.fixedDeltaTime * _moveCounter * 2));
        if (Vector3.Distance(to, transform.position) >= 0.25f) return;
        var gc = GameControllerVXN.instance;
        switch (_type)
        {
            case Kind.point: SoundSpaceShooterController.Effect(_pointSound, 2, 1.25f + Random.Range(0f, 0.25f)); gc?.AddScoreMultiplier(1); break;
            case Kind.bomb: SoundSpaceShooterController.Effect(_bombSound, 2, 1.25f); ship.UpgradeWeapon(); break;
            // The lives are tested again because they may have filled up since Start chose this
            // kind.
            case Kind.life: SoundSpaceShooterController.Effect(_lifeSound, 2, 1.25f); if (ship._lives < ship._maxLives) ship._lives++; break;
        }
        gc?.CheckPlayer();
        Destroy(gameObject);
    }
}
