using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// On one of Kidbolt's beams: what it touches with the obstacle tag is destroyed through the obstacle's
/// <see cref="LaserScript"/>, and scenery with the second tag goes back to its pool.
/// </summary>
public sealed class LaserCollision : Component
{
    public string tagtocheck = "Obstacle";
    public string secondtagtocheck = "Parallax";

    protected override void Update()
    {
        var p = transform.position;
        if (p.Z != 0) transform.position = new Vector3(p.X, p.Y, 0);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.gameObject;
        if (obj.CompareTag(tagtocheck))
            other.transform.parent?.gameObject.GetComponent<LaserScript>()?.DestroyLaser(obj);
        else if (obj.CompareTag(secondtagtocheck))
            // The scenery's own component gives it back to its pool; anything else with the tag is left alone.
            obj.SendMessage("DespawnThis", null, requireReceiver: false);
    }
}
