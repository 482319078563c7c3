using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The chain check of one object, off in the templates. Switched on (by a tap or by a neighbour's check), it
/// runs once before its first frame: it counts the container's children of its kind within reach, switches
/// their checks on (so the chain spreads within the frame), counts itself and hands itself to the scoring.
/// An object without such a neighbour is a lone tap: the wrong-touch mark, the sound and the penalty.
/// </summary>
public abstract class ChackCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public ObjectTemplate? particleEffect;
    public ObjectTemplate? explosion;
    /// <summary>This object has not been counted yet.</summary>
    public bool count = true;
    public float objectDistance = TapTables.ObjectDistance;
    public int countTappedNexttoObjects;
    public GameObject? mainCameraObj;
    public float proportion;

    /// <summary>The name of the child that marks a lone tap.</summary>
    public const string WrongTouch = "Wrong touch";

    protected override void Start() => StartCheckNextto();

    /// <summary>Whether a child at <paramref name="other"/> named <paramref name="otherName"/> is a neighbour of this kind.</summary>
    private bool Neighbour(Vector3 p, Vector3 other, string otherName)
        => otherName == name && TapTables.Near(p, other, objectDistance, proportion);

    public void StartCheckNextto()
    {
        countTappedNexttoObjects = 0;
        proportion = TapTables.Proportion;
        mainCameraObj = Find("Main Camera");
        var containerObj = Find("Container");
        var clicks = mainCameraObj?.GetComponent<ClickDetectingCore<TCopy>>();
        Flatten(gameObject);
        var p = transform.position;
        p = new Vector3(p.X, p.Y, 0);
        var children = containerObj != null ? containerObj.transform.Children : (IReadOnlyList<Transform>)Array.Empty<Transform>();

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.IsDestroyed) continue;
            Flatten(child);
            if (Neighbour(p, child.transform.position, child.name)) countTappedNexttoObjects++;
        }
        if (countTappedNexttoObjects == 0)
        {
            if (clicks != null) Lone(clicks);
            count = true;
            enabled = false;
            return;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.IsDestroyed || !Neighbour(p, child.transform.position, child.name)) continue;
            if (child.GetComponent<ChackCore<TCopy>>() is { } next) next.enabled = true;
            Effect(particleEffect);
            Effect(explosion);
            if (count && clicks != null)
            {
                clicks.destroyed++;
                if (Time.timeScale != 0) clicks.startScoreCalculations(gameObject);
                count = false;
            }
        }
    }

    /// <summary>Puts an object's body on the plane z = 0, where the chain measures its distances.</summary>
    private static void Flatten(GameObject go)
    {
        var at = go.transform.position;
        if (at.Z == 0) return;
        var flat = new Vector3(at.X, at.Y, 0);
        if (go.GetComponent<Rigidbody>() is { } body) body.position = flat;
        go.transform.position = flat;
    }

    private void Effect(ObjectTemplate? template)
    {
        if (template == null) return;
        var copy = Host.Instantiate(template);
        copy.transform.position = transform.position;
        copy.transform.rotation = transform.rotation;
    }

    private void Lone(ClickDetectingCore<TCopy> clicks)
    {
        clicks.ShowBadge(clicks.scoreParticle, transform.position - new Vector3(0, 0, 0.3f), clicks.score10, clicks.color);
        transform.Find(WrongTouch)?.gameObject.SetActive(true);
        if (clicks.wrongSound != null) clicks.Voice?.PlayOneShot(clicks.wrongSound);
        clicks.substractScore();
        StartCoroutine(DestroyLater(0.1f));
    }

    private IEnumerator DestroyLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Destroy(gameObject);
    }
}
