/*
 * Moves one bird, counts it in and out of the game controller and removes it at the field's edges.
 * LateUpdate picks the speed from the game mode, FixedUpdate puts it on the body while the bird is
 * alive, and a repeating CheckBounds ends in DestroyEnemy. BQ_Player calls Damage for a knock-out,
 * after which physics carries the bird.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>A bird: walks in from the right, is knocked out by the hero's jump, dive or slash, or leaves unbeaten.</summary>
public sealed class BQ_Enemy : Component
{
    public string _type = "Regular";
    public float _speed;
    public Animator? _anim;
    public bool _stunned;
    public int _killPoint = 1;
    public int _alivePoint;
    public float _spawnHeight;
    public bool _alive = true;
    public Rigidbody2D? _rb;

    private static BQ_GameController? Game => BQ_GameController.instance;

    protected override void Start()
    {
        _rb = GetComponent<Rigidbody2D>();
        _anim = GetComponentInChildrenOrSelf();
        _anim?.Play("Puff");
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y + _spawnHeight, p.Z);
        // The first check comes after five seconds, so a bird placed right of x = 4 has time to
        // walk in before that bound applies.
        InvokeRepeating(nameof(CheckBounds), 5, 0.5f);
        if (Game != null) Game._enemiesOnScreen++;
    }

    private Animator? GetComponentInChildrenOrSelf() => GetComponent<Animator>() ?? gameObject.GetComponentInChildren<Animator>();

    protected override void FixedUpdate()
    {
        if (_alive && _rb != null) _rb.velocity = new Vector2(_speed, 0);
    }

    protected override void LateUpdate()
    {
        if (Game?._mode != "Game")
        {
            // Outside a run the birds turn round and leave to the right, where CheckBounds removes
            // them past x = 4.
            _speed = 4;
            transform.localScale = new Vector3(-1, 1, 1);
        }
        else _speed = _stunned ? 0 : -2 * Game._gameSpeed;
    }

    public void CheckBounds()
    {
        float x = transform.position.X, y = transform.position.Y;
        if (x < -9) _anim?.Play("PuffDeath");
        if (y < -2.5f || x > 4 || x < -10) DestroyEnemy();
    }

    public void DestroyEnemy()
    {
        // A knocked-out bird has had its points in Damage, and AddPoint ignores calls outside a
        // run.
        if (_alive) Game?.AddPoint(_alivePoint);
        if (Game != null) Game._enemiesOnScreen--;
        CancelInvoke();
        Destroy(gameObject);
    }

    public void Damage(string kind)
    {
        Game?.AddPoint(_killPoint);
        if (GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
        // Stops FixedUpdate from overwriting the throw below and DestroyEnemy from paying the
        // escape points.
        _alive = false;
        // Gravity now pulls the bird down until CheckBounds finds it below -2.5.
        if (_rb != null) _rb.isKinematic = false;
        foreach (var r in gameObject.GetComponentsInChildren<SpriteRenderer>()) r.sortingOrder = 100;
        if (_rb == null) return;
        if (kind is "Jump" or "Dive")
        {
            _anim?.Play("Hit");
            _rb.velocity = new Vector2(Random.Range(1, 3), Random.Range(2, 10));
        }
        else if (kind == "Slash")
        {
            _anim?.Play("Hit2");
            _rb.velocity = new Vector2(Random.Range(3, 5), Random.Range(1, 3));
        }
        else return;
        _rb.angularVelocity = Random.Range(-250, 251);
    }
}
