using System.Numerics;
using Engine;
using RazaridozeGame;
using ThornholdGame.Types;

namespace ThornholdGame;

/// <summary>
/// The lane shooter's pieces, made in code: the child with the bubble blaster, the bubbles, three
/// round monsters and a big boss with their clips, the puffs and confetti, the floating points, the
/// start burst and the tip panels. Every picture is a shape seen from the camera above the lanes.
/// </summary>
public static class ThornholdTemplates
{

    public const string PlayerTag = "Player", EnemyTag = "Enemy1", WallTag = "Wall";

    /// <summary>An enemy kind: its name, hit points, colour and size.</summary>
    public sealed record Kind(string Name, float Health, Color Colour, float Size, int Eyes);

    public static readonly Kind[] Kinds =
    {
        new("Puffle", 5, ThornholdPalette.Monsters[0], 1.2f, 2),
        new("Bouncer", 10, ThornholdPalette.Monsters[1], 1.35f, 1),
        new("Chomper", 15, ThornholdPalette.Monsters[2], 1.5f, 3),
    };

    public static readonly Kind BossKind = new("Big Grumble", 60, ThornholdPalette.Boss, 2.1f, 2);

    public static readonly ObjectTemplate Shot = new("Bubble Shot", BuildShot);
    public static readonly ObjectTemplate Puff = new("Puff", go => Burst(go, 18, 0.8f, ThornholdPalette.Confetti));
    public static readonly ObjectTemplate Splash = new("Splash", go => Burst(go, 6, 0.35f, new[] { ThornholdPalette.Shot, Color.white }));
    public static readonly ObjectTemplate Sparkle = new("Sparkle", go => Burst(go, 5, 0.25f, new[] { Color.white }));
    public static readonly ObjectTemplate ReadyGo = new("Ready Go", go => Burst(go, 40, 1.4f, ThornholdPalette.Confetti, at: new Vector3(0, 1, 6)));
    public static readonly ObjectTemplate Bonus = new("Bonus", BuildBonus);
    public static readonly ObjectTemplate[] Enemies = Kinds.Select(k => new ObjectTemplate(k.Name, go => BuildEnemy(go, k, 5))).ToArray();
    public static readonly ObjectTemplate Boss = new(BossKind.Name, go => BuildEnemy(go, BossKind, 15));

    /// <summary>The picture of a piece on the lanes: a child that shows its owner's spot seen from above.</summary>
    public static GameObject View(GameObject owner, Vector2 offset = default)
    {
        var view = owner.Host.CreateObject("View", owner.transform);
        view.AddComponent<FlatView>().offset = offset;
        return view;
    }

    /// <summary>A flat shape inside a picture, at an offset across (x) and along (y) the lanes.</summary>
    public static ShapeRenderer Shape(GameObject parent, string name, Vector2 at, Vector2 size, Color colour, int order, ShapeKind kind = ShapeKind.Circle)
        => Ovoleta.Shell.FlatShapes.Add(parent, name, at, size, colour, order, kind);

    /// <summary>A round friendly face: eyes with shine, a smile and rosy cheeks, all within a disc of the given size.</summary>
    public static void Face(GameObject parent, float size, int eyes, int order, float dz = 0)
    {
        float e = size * 0.22f;
        for (int i = 0; i < eyes; i++)
        {
            float x = eyes == 1 ? 0 : (i - (eyes - 1) / 2f) * size * 0.3f;
            Shape(parent, "Eye", new Vector2(x, dz + size * 0.1f), new Vector2(e, e), Color.white, order + 1);
            Shape(parent, "Pupil", new Vector2(x, dz + size * 0.08f), new Vector2(e * 0.55f, e * 0.55f), ThornholdPalette.Ink, order + 2);
            Shape(parent, "Shine", new Vector2(x + e * 0.15f, dz + size * 0.13f), new Vector2(e * 0.2f, e * 0.2f), Color.white, order + 3);
        }
        Shape(parent, "Smile", new Vector2(0, dz - size * 0.18f), new Vector2(size * 0.34f, size * 0.14f), ThornholdPalette.Ink, order + 1, ShapeKind.RoundedRectangle);
        Shape(parent, "Cheek", new Vector2(-size * 0.3f, dz - size * 0.1f), new Vector2(size * 0.14f, size * 0.1f), ThornholdPalette.Cheek, order + 1);
        Shape(parent, "Cheek", new Vector2(size * 0.3f, dz - size * 0.1f), new Vector2(size * 0.14f, size * 0.1f), ThornholdPalette.Cheek, order + 1);
    }

    private static void BuildShot(GameObject go)
    {
        go.tag = "Shot";
        var view = View(go);
        Shape(view, "Bubble", Vector2.Zero, new Vector2(0.45f, 0.45f), ThornholdPalette.Shot, 40);
        Shape(view, "Shine", new Vector2(0.08f, 0.08f), new Vector2(0.14f, 0.14f), Color.white, 41);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        var c = go.AddComponent<SphereCollider>();
        c.radius = 0.22f;
        c.isTrigger = true;
        var shot = go.AddComponent<TNGShot>();
        shot.targetTag = EnemyTag;
        shot.hitEffect = Splash;
        shot.soundHit = ThornholdSounds.Hit;
        shot.soundMiss = ThornholdSounds.Miss;
        // A bubble that reaches nothing pops by itself after it has left the field.
        go.AddComponent<TNGRemoveAfterTime>().removeAfterTime = 4;
    }

    private static void BuildEnemy(GameObject go, Kind kind, float spawnScaleTime)
    {
        go.tag = EnemyTag;
        float s = kind.Size;
        var look = View(go);
        Shape(look, "Shadow", new Vector2(0, -s * 0.08f), new Vector2(s * 1.05f, s * 1.0f), Color.Rgb(0, 0, 0, 50), 9);
        Shape(look, "Round", Vector2.Zero, new Vector2(s, s), kind.Colour, 10);
        Shape(look, "Belly", new Vector2(0, -s * 0.12f), new Vector2(s * 0.6f, s * 0.45f), Color.Lerp(kind.Colour, Color.white, 0.45f), 11);
        Shape(look, "Ear", new Vector2(-s * 0.36f, s * 0.4f), new Vector2(s * 0.25f, s * 0.25f), kind.Colour, 9);
        Shape(look, "Ear", new Vector2(s * 0.36f, s * 0.4f), new Vector2(s * 0.25f, s * 0.25f), kind.Colour, 9);
        Face(look, s, kind.Eyes, 12);
        var sweat = Shape(look, "Dizzy", new Vector2(0, s * 0.62f), new Vector2(s * 0.5f, s * 0.16f), Color.Rgb(255, 255, 255, 200), 16, ShapeKind.RoundedRectangle).gameObject;
        sweat.SetActive(false);

        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var c = go.AddComponent<BoxCollider>();
        c.size = new Vector3(s * 0.8f, 1, s * 0.8f);
        c.isTrigger = true;

        var anim = go.AddComponent<Animation>();
        var enemy = go.AddComponent<TNGEnemy>();
        enemy.health = kind.Health;
        enemy.hurtTime = 0.3f;
        enemy.deathEffect = Puff;
        enemy.lowHealthEffect = sweat;
        enemy.touchTargetTag = PlayerTag;
        enemy.touchFunctions.Add(new TouchFunction { functionName = "Die", targetTag = "TouchTarget" });
        enemy.spawnAnimation = Clip(kind.Name + " Spawn", 0.5f, false, (0, 0.1f), (0.35f, 1.15f), (0.5f, 1f));
        enemy.moveAnimation = Wobble(kind.Name + " Move");
        enemy.hurtAnimation = Clip(kind.Name + " Hurt", 0.3f, false, (0, 0.8f), (0.15f, 1.15f), (0.3f, 1f));
        enemy.attackAnimation = Clip(kind.Name + " Attack", 0.4f, false, (0, 1f), (0.2f, 1.3f), (0.4f, 1f));
        enemy.soundHurt = ThornholdSounds.Hit;
        enemy.soundHitTarget = ThornholdSounds.Bump;
        _ = anim;
        _ = spawnScaleTime;
    }

    /// <summary>A clip of the body's size only, so that walking (the transform's position) is left alone.</summary>
    private static AnimationClip Clip(string name, float length, bool loop, params (float t, float s)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (t, s) in keys) clip.ScaleKey(t, new Vector3(s, s, s));
        return clip;
    }

    public static AnimationClip Wobble(string name)
    {
        var clip = new AnimationClip(name, 0.6f, loop: true);
        clip.ScaleKey(0, new Vector3(1, 1, 1));
        clip.ScaleKey(0.3f, new Vector3(1.08f, 0.93f, 1));
        clip.ScaleKey(0.6f, new Vector3(1, 1, 1));
        return clip;
    }

    private static void Burst(GameObject go, int count, float life, Color[] colours, Vector3 at = default)
    {
        TemplatePieces.Burst(View(go, new Vector2(at.X, at.Z)), count, life, 2, 5, 0.45f, 0.1f, colours, 60);
        go.AddComponent<TNGRemoveAfterTime>().removeAfterTime = life + 0.1f;
    }

    private static void BuildBonus(GameObject go)
    {
        var label = View(go, new Vector2(0, 0.6f));
        label.GetComponent<FlatView>()!.turnsWithOwner = true;
        var t = label.AddComponent<TextRenderer>();
        t.turns = true;
        t.text = "+10";
        t.characterSize = 0.6f;
        t.color = Color.white;
        t.sortingOrder = 70;
        go.AddComponent<FloatingPoints>();
        go.AddComponent<TNGRemoveAfterTime>().removeAfterTime = 0.9f;
    }
}

/// <summary>
/// Shows a piece of the lanes (which run along z) in the camera's flat picture plane: the picture
/// stands at the owner's x and, as its height on the screen, the owner's distance down the lanes; it
/// keeps upright whichever way the owner walks and takes the owner's size.
/// </summary>
public sealed class FlatView : Component
{
    public Vector2 offset;
    /// <summary>The picture takes its owner's turn about the view axis (a tilted label); walkers stay upright.</summary>
    public bool turnsWithOwner;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var owner = transform.parent;
        if (owner == null) return;
        var p = owner.position;
        transform.position = new Vector3(p.X + offset.X, p.Z + offset.Y, 0);
        transform.rotation = turnsWithOwner ? owner.rotation : Quaternion.Identity;
    }
}

/// <summary>The points of a kill, drifting up the lane while they fade.</summary>
public sealed class FloatingPoints : Component
{
    public float speed = 2.5f;
    private float _age;

    public void SetText(string text)
    {
        var t = gameObject.GetComponentInChildren<TextRenderer>();
        if (t != null) t.text = text;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        transform.position += new Vector3(0, 0, speed * Time.deltaTime);
        var t = gameObject.GetComponentInChildren<TextRenderer>();
        if (t != null) t.color = t.color with { a = Math.Clamp(1.4f - _age * 1.5f, 0, 1) };
    }
}
