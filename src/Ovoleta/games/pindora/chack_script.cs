using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The chain check of one box, off in the templates. Switched on (by a tap, or by a neighbour's check),
/// it starts once: it looks for boxes of its colour within reach among the children of "Container",
/// switches their checks on in turn (so the chain spreads, all within the frame its first check ran) and
/// hands itself to the scoring. A box without such a neighbour is a wrong touch.
/// </summary>
public sealed class chack_script : Component
{
    public ObjectTemplate? particleEffect;
    public ObjectTemplate? explosion;
    /// <summary>The box has not yet handed itself to the scoring.</summary>
    public bool count = true;
    /// <summary>Neighbour distance unit (units).</summary>
    public float objectDistance = 0.8f;
    public int countTappedNexttoObjects;
    public GameObject? mainCameraObj;
    public float proportion = 1.8f;
    public string gName = "";
    public string cName = "";

    /// <summary>A scale above this on every axis marks a double-size box, whose reach is twice as long.</summary>
    public const float BigScale = 0.6f;

    protected override void Start() => StartCheckNextto();

    /// <summary>The base name of a box: its name without "Piramide", so both shapes of a colour match.</summary>
    public static string BaseName(string name) => name.Replace("Piramide", "", StringComparison.Ordinal);

    /// <summary>Whether two boxes are of one kind: the same name, or the same base name.</summary>
    public static bool Match(string a, string b) => a == b || BaseName(a) == BaseName(b);

    private static bool Big(Vector3 s) => s.X > BigScale && s.Y > BigScale && s.Z > BigScale;

    /// <summary>The reach factor between this box and a child: 2 when either is double size (the box only when they match).</summary>
    public static float Reach(Vector3 boxScale, Vector3 childScale, bool match) => Big(childScale) || (Big(boxScale) && match) ? 2 : 1;

    /// <summary>
    /// Whether a tap on <paramref name="box"/> would start a chain with <paramref name="other"/>, by the
    /// rule of the check (same kind, within reach on the plane), without moving either of them.
    /// </summary>
    public static bool Neighbours(GameObject box, GameObject other, float objectDistance = 0.8f, float proportion = 1.8f)
    {
        var a = box.transform.position;
        var b = other.transform.position;
        float d2 = (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);
        bool match = Match(box.name, other.name);
        float c = Reach(box.transform.lossyScale, other.transform.lossyScale, match);
        return d2 > 0.0001f && d2 < c * objectDistance * proportion && match;
    }

    public void StartCheckNextto()
    {
        countTappedNexttoObjects = 0;
        proportion = 1.8f;
        mainCameraObj = Find("Main Camera");
        var containerObj = Find("Container");
        var clicks = mainCameraObj?.GetComponent<clickdetecting_script>();
        Flatten(gameObject);
        var p = transform.position;
        var centre = new Vector3(p.X, p.Y, 0);
        gName = BaseName(name);
        var boxScale = transform.lossyScale;
        var children = containerObj != null ? containerObj.transform.Children.Select(c => c.gameObject).ToList() : new List<GameObject>();

        foreach (var child in children)
        {
            if (child.IsDestroyed) continue;
            Flatten(child);
            float d2 = Vector3.DistanceSquared(child.transform.position, centre);
            cName = BaseName(child.name);
            bool match = Match(name, child.name);
            float c = Reach(boxScale, child.transform.lossyScale, match);
            if (d2 > 0.0001f && d2 < c * objectDistance * proportion && match) countTappedNexttoObjects++;
        }
        if (countTappedNexttoObjects == 0 && clicks != null) WrongTouch(clicks);

        bool identical = clicks?.identicalActive ?? false;
        foreach (var child in children)
        {
            if (child.IsDestroyed) continue;
            Flatten(child);
            float d2 = Vector3.DistanceSquared(child.transform.position, centre);
            cName = BaseName(child.name);
            bool match = Match(name, child.name);
            float c = Reach(boxScale, child.transform.lossyScale, match);
            float r = identical ? 10 : c;
            if (!(d2 > 0.0001f && d2 < r * objectDistance * proportion && match)) continue;
            if (child.GetComponent<chack_script>() is { } next) next.enabled = true;
            Effect(particleEffect);
            Effect(explosion);
            if (count && countTappedNexttoObjects > 0 && clicks != null)
            {
                clicks.destroyed++;
                if (Time.timeScale != 0) clicks.startScoreCalculations(gameObject);
                count = false;
            }
        }
        if (identical)
            foreach (var effect in Host.AllObjects().Where(o => o.activeInHierarchy
                && (o.name.Contains("FireballEffect", StringComparison.Ordinal) || o.name.Contains("MagicAura", StringComparison.Ordinal))).ToList())
                effect.SetActive(false);
        if (countTappedNexttoObjects == 0)
        {
            count = true;
            enabled = false;
        }
    }

    /// <summary>Puts the object's body on the plane z = 0, where the chain measures its distances.</summary>
    private static void Flatten(GameObject go)
    {
        var at = go.transform.position;
        if (at.Z == 0) return;
        var flat = new Vector3(at.X, at.Y, 0);
        if (go.GetComponent<Rigidbody>() is { } body) body.position = flat;
        else go.transform.position = flat;
    }

    private void Effect(ObjectTemplate? template)
    {
        if (template == null) return;
        var copy = Host.Instantiate(template);
        copy.transform.position = transform.position;
        copy.transform.rotation = transform.rotation;
    }

    /// <summary>A tap on a box with no neighbour of its colour: the wrong-touch display and sound, the penalty, and the box goes.</summary>
    private void WrongTouch(clickdetecting_script clicks)
    {
        clicks.ShowBadge(clicks.scoreParticle, transform.position - new Vector3(0, 0, 0.3f), clicks.score10, clicks.color);
        clicks.Voice?.PlayOneShot(clicks.wrongSound);
        clicks.substractScore();
        StartCoroutine(DestroyLater(0.1f));
    }

    private IEnumerator DestroyLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Destroy(gameObject);
    }
}
