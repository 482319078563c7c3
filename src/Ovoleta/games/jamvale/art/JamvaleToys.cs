/*
 * Builds the surprise box scene in code: the box, its stage, a camera pose and five hidden toys
 * under one root. Build is the entry point; it places the static pieces through Part, then walks
 * the toys that Toys yields, giving each its mesh, the clips from Dances and a sound from Jingle.
 * The finished root carries the MagicBoxSurprises component, which is returned to the caller.
 * Block's closing sequence later opens that box and glides the cars' camera to it. Up is -z in the
 * scene but +y within a toy, and the root's rotation joins the two.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The surprise box and its toys: a ribboned box with a lid, and five toys standing up out of it (a
/// teddy, a duck, a rocket, a robot and a snowman), each one mesh with its own dances and a jingle.
/// </summary>
public static class JamvaleToys
{
    /// <summary>
    /// Unit shapes scaled per part; Disc has more sides than Can because the wide lawn would show
    /// its corners.
    /// </summary>
    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 10, 6));
    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Can = new(() => MeshPrimitives.Cylinder(1, 1, 14));
    private static readonly Lazy<Mesh> Disc = new(() => MeshPrimitives.Cylinder(1, 1, 40));

    /// <summary>Where the box stands: on a stage of its own behind the lawn, out of sight of the board's views.</summary>
    public static readonly Vector3 BoxAt = new(0, 0, JamvaleTuning.CarsZ + 40);

    /// <summary>Builds the box, its lid, its toys and the camera pose that looks at it.</summary>
    public static MagicBoxSurprises Build(SceneBuilder scene)
    {
        // One white material serves the box, the stage and the toys; their colours are given part
        // by part to MeshMerge.
        var paint = JamvaleCars.Paint(Color.white);
        // Box meshes are centred on their origin, so a base 0.5 high is raised by 0.25 to stand on
        // the stage. Block also looks the base and the lid up by these names to hide them when
        // there is no box instance.
        var baseObj = Part(scene, MagicBoxSurprises.BaseName, Box(Color.Rgb(170, 90, 230), Color.Rgb(255, 215, 70), 0.5f), paint, BoxAt + new Vector3(0, 0, -0.25f));
        _ = baseObj;
        var stage = new MeshMerge("box stage") { DropsHidden = true };
        // Wide enough to run under the lower corners of a wide window's view.
        stage.Add(Disc.Value, Color.Rgb(120, 205, 110), new Vector3(0, 0, 0.05f), new Vector3(18, 0.1f, 18), MeshMerge.Upright);
        // The yellow plate lies 0.03 nearer the viewer than the lawn, or the two surfaces would
        // coincide and flicker.
        stage.Add(Can.Value, Color.Rgb(255, 214, 90), new Vector3(0, 0, 0.02f), new Vector3(3.2f, 0.1f, 3.2f), MeshMerge.Upright);
        Part(scene, "MagicBox Stage", stage.Build(), paint, BoxAt);
        // The lid is 0.2 high and centred at -0.62, so its underside is at -0.52, just clear of
        // the base's top at -0.5.
        Part(scene, MagicBoxSurprises.TopName, Box(Color.Rgb(200, 120, 250), Color.Rgb(255, 215, 70), 0.2f), paint, BoxAt + new Vector3(0, 0, -0.62f));
        // Only a pose is stored here, no camera component.
        var cam = scene.Create(MagicBoxSurprises.CameraName);
        cam.transform.position = BoxAt + new Vector3(0, -6, -7.2f);
        // The tilt follows from the position: 6 across and 7.2 up give atan(6 / 7.2), about 39.8
        // degrees, so the view's centre meets BoxAt. Moving the camera means working the angle out
        // again.
        cam.transform.eulerAngles = new Vector3(360 - 39.8f, 0, 0);

        var root = scene.Create("MagicBox");
        root.layer = JamvaleTuning.CarsLayer;
        // The root sits at the top of the base, so the toys stand with y = 0 at the box's opening.
        root.transform.position = BoxAt + new Vector3(0, 0, -0.5f);
        // The box's own y axis stands up out of the board, so the drag turns the toy about its height.
        root.transform.localEulerAngles = new Vector3(270, 0, 0);
        int i = 0;
        // Toys is an iterator, so each mesh is built as the loop reaches it, and again on each
        // call of Build.
        foreach (var (name, mesh, notes) in Toys())
        {
            var toy = scene.Create(name, root.transform);
            // The layer is set on each toy as well as on the root, since they are separate
            // objects.
            toy.layer = JamvaleTuning.CarsLayer;
            toy.AddComponent<MeshFilter>().sharedMesh = mesh;
            toy.AddComponent<MeshRenderer>().sharedMaterial = paint;
            var player = toy.AddComponent<Animation>();
            // Clips are registered under their own names, such as "Teddy_Hop", so renaming a toy
            // renames its dances and its jingle too.
            foreach (var clip in Dances(name)) player.AddClip(clip, clip.name);
            var source = toy.AddComponent<AudioSource>();
            // The running index only alternates the jingle's voice from toy to toy.
            source.clip = Jingle(name, notes, i++);
            // Toys start out inactive, so none shows or sounds until it is switched on.
            toy.SetActive(false);
        }
        // Added last, so the component finds the toys, their clips and their sounds already in
        // place.
        return root.AddComponent<MagicBoxSurprises>();
    }

    /// <summary>
    /// Creates one fixed piece at a scene position, on the cars' layer, because the camera that
    /// glides here is the cars' own.
    /// </summary>
    private static GameObject Part(SceneBuilder scene, string name, Mesh mesh, Material paint, Vector3 at)
    {
        var go = scene.Create(name);
        go.layer = JamvaleTuning.CarsLayer;
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = paint;
        return go;
    }

    private static Mesh Box(Color body, Color ribbon, float height)
    {
        var m = new MeshMerge("magic box") { DropsHidden = true };
        m.Add(Cube.Value, body, Vector3.Zero, new Vector3(1.6f, 1.6f, height));
        // The ribbons cross at the centre and are 0.04 longer and 0.02 higher than the body, so
        // they stand proud of its faces; equal sizes would make the surfaces flicker.
        m.Add(Cube.Value, ribbon, Vector3.Zero, new Vector3(0.25f, 1.64f, height + 0.02f));
        m.Add(Cube.Value, ribbon, Vector3.Zero, new Vector3(1.64f, 0.25f, height + 0.02f));
        return m.Build();
    }

    /// <summary>The toys, modelled standing along +y with their faces towards -z (the camera).</summary>
    private static IEnumerable<(string name, Mesh mesh, int[] notes)> Toys()
    {
        var dark = Color.Rgb(40, 40, 55);
        // Draws eyes, mouth and cheeks around a head centred at height y. Every offset and size is
        // a multiple of r, roughly half the head's scale: the teddy's head of 0.75 takes 0.37,
        // which puts its eyes at x = -0.111 and 0.111.
        void Face(MeshMerge m, float y, float r, Color skin)
        {
            foreach (float x in new[] { -0.3f * r, 0.3f * r })
            {
                m.Add(Ball.Value, Color.white, new Vector3(x, y + 0.1f * r, -0.85f * r), new Vector3(0.28f * r, 0.3f * r, 0.15f * r));
                // The pupil is half as wide as the white and set further towards -z, so that it
                // comes out in front.
                m.Add(Ball.Value, dark, new Vector3(x, y + 0.1f * r, -0.93f * r), new Vector3(0.14f * r, 0.16f * r, 0.08f * r));
            }
            m.Add(Cube.Value, Color.Rgb(220, 60, 80), new Vector3(0, y - 0.3f * r, -0.9f * r), new Vector3(0.3f * r, 0.06f * r, 0.05f * r));
            // The cheeks are 60 percent of the way from the skin colour to pink, so they suit each
            // toy's own colour.
            m.Add(Ball.Value, Color.Lerp(skin, Color.Rgb(255, 120, 130), 0.6f), new Vector3(0.55f * r, y - 0.15f * r, -0.75f * r), new Vector3(0.15f * r));
            m.Add(Ball.Value, Color.Lerp(skin, Color.Rgb(255, 120, 130), 0.6f), new Vector3(-0.55f * r, y - 0.15f * r, -0.75f * r), new Vector3(0.15f * r));
        }
        var teddy = new MeshMerge("teddy") { DropsHidden = true };
        var fur = Color.Rgb(190, 130, 80);
        teddy.Add(Ball.Value, fur, new Vector3(0, 0.5f, 0), new Vector3(0.9f, 1f, 0.8f));
        teddy.Add(Ball.Value, Color.Rgb(240, 200, 160), new Vector3(0, 0.45f, -0.3f), new Vector3(0.5f, 0.55f, 0.3f));
        teddy.Add(Ball.Value, fur, new Vector3(0, 1.25f, 0), new Vector3(0.75f));
        foreach (float x in new[] { -0.3f, 0.3f }) teddy.Add(Ball.Value, fur, new Vector3(x, 1.6f, 0), new Vector3(0.28f));
        foreach (float x in new[] { -0.5f, 0.5f }) teddy.Add(Ball.Value, fur, new Vector3(x, 0.65f, -0.1f), new Vector3(0.3f, 0.5f, 0.3f));
        Face(teddy, 1.25f, 0.37f, fur);
        // The name goes on to the scene object, the clips and the sound; the numbers are the
        // jingle's notes in semitones.
        yield return ("Teddy", teddy.Build(), new[] { 72, 76, 79, 84 });

        var duck = new MeshMerge("duck") { DropsHidden = true };
        var yellow = Color.Rgb(255, 220, 50);
        duck.Add(Ball.Value, yellow, new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.8f, 0.9f));
        duck.Add(Ball.Value, yellow, new Vector3(0, 1.1f, -0.1f), new Vector3(0.65f));
        duck.Add(Ball.Value, Color.Rgb(255, 140, 40), new Vector3(0, 1.02f, -0.45f), new Vector3(0.3f, 0.14f, 0.3f));
        Face(duck, 1.2f, 0.32f, yellow);
        yield return ("Duck", duck.Build(), new[] { 79, 77, 79, 84 });

        // The rocket is the one toy without a face; a blue window takes its place.
        var rocket = new MeshMerge("rocket") { DropsHidden = true };
        rocket.Add(Can.Value, Color.Rgb(240, 240, 250), new Vector3(0, 0.8f, 0), new Vector3(0.6f, 1.2f, 0.6f));
        rocket.Add(Ball.Value, Color.Rgb(240, 70, 80), new Vector3(0, 1.45f, 0), new Vector3(0.6f, 0.7f, 0.6f));
        rocket.Add(Ball.Value, Color.Rgb(120, 200, 255), new Vector3(0, 1f, -0.28f), new Vector3(0.3f, 0.3f, 0.1f));
        foreach (float x in new[] { -0.38f, 0.38f }) rocket.Add(Cube.Value, Color.Rgb(240, 70, 80), new Vector3(x, 0.3f, 0), new Vector3(0.2f, 0.5f, 0.1f));
        rocket.Add(Ball.Value, Color.Rgb(255, 190, 40), new Vector3(0, 0.12f, 0), new Vector3(0.35f, 0.3f, 0.35f));
        yield return ("Rocket", rocket.Build(), new[] { 60, 67, 72, 79 });

        var robot = new MeshMerge("robot") { DropsHidden = true };
        var steel = Color.Rgb(150, 190, 230);
        robot.Add(Cube.Value, steel, new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.8f, 0.6f));
        robot.Add(Cube.Value, steel, new Vector3(0, 1.2f, 0), new Vector3(0.7f, 0.55f, 0.55f));
        robot.Add(Can.Value, dark, new Vector3(0, 1.6f, 0), new Vector3(0.05f, 0.3f, 0.05f));
        robot.Add(Ball.Value, Color.Rgb(255, 80, 80), new Vector3(0, 1.78f, 0), new Vector3(0.14f));
        robot.Add(Cube.Value, Color.Rgb(255, 210, 60), new Vector3(0, 0.55f, -0.31f), new Vector3(0.4f, 0.25f, 0.02f));
        Face(robot, 1.2f, 0.3f, steel);
        yield return ("Robot", robot.Build(), new[] { 84, 72, 84, 72 });

        var snowman = new MeshMerge("snowman") { DropsHidden = true };
        snowman.Add(Ball.Value, Color.white, new Vector3(0, 0.4f, 0), new Vector3(0.85f));
        snowman.Add(Ball.Value, Color.white, new Vector3(0, 1.05f, 0), new Vector3(0.62f));
        snowman.Add(Can.Value, dark, new Vector3(0, 1.45f, 0), new Vector3(0.45f, 0.3f, 0.45f));
        snowman.Add(Ball.Value, Color.Rgb(255, 140, 40), new Vector3(0, 1f, -0.35f), new Vector3(0.1f, 0.1f, 0.25f));
        Face(snowman, 1.08f, 0.3f, Color.white);
        yield return ("Snowman", snowman.Build(), new[] { 76, 74, 72, 79 });
    }

    /// <summary>Each toy's dances: a hop, a wobble, a twirl and, last, the little bounce it opens with.</summary>
    private static AnimationClip[] Dances(string toy)
    {
        // Clips play once and stop, so each dance has to bring the toy back to its resting pose by
        // its last key.
        AnimationClip Once(string name, float length) => new(toy + "_" + name, length) { wrapMode = WrapMode.Once };
        // The scale keys share the position's times: squashed at the start, stretched at the top
        // of the jump at 0.35 s, back to normal on landing.
        var hop = Once("Hop", 0.8f).PositionKey(0, Vector3.Zero).PositionKey(0.35f, new Vector3(0, 0.6f, 0)).PositionKey(0.8f, Vector3.Zero)
            .ScaleKey(0, new Vector3(1.1f, 0.9f, 1.1f)).ScaleKey(0.35f, new Vector3(0.95f, 1.1f, 0.95f)).ScaleKey(0.8f, Vector3.One);
        // Leans 18 degrees to each side about z, passing upright at 0.5 s.
        var wobble = Once("Wobble", 1f).RotationKey(0, Vector3.Zero).RotationKey(0.25f, new Vector3(0, 0, 18)).RotationKey(0.5f, Vector3.Zero)
            .RotationKey(0.75f, new Vector3(0, 0, -18)).RotationKey(1f, Vector3.Zero);
        // The key at 180 degrees splits the turn into two halves of 0.55 s each, so the toy spins
        // one way at a nearly even speed, about 327 degrees a second.
        var twirl = Once("Twirl", 1.1f).RotationKey(0, Vector3.Zero).RotationKey(0.55f, new Vector3(0, 180, 0)).RotationKey(1.1f, new Vector3(0, 359, 0));
        // Width and height change in opposite senses, so the toy seems to keep its volume as it
        // squashes and stretches.
        var bounce = Once("Bounce", 1.2f).ScaleKey(0, Vector3.One).ScaleKey(0.3f, new Vector3(1.12f, 0.88f, 1.12f)).ScaleKey(0.6f, Vector3.One)
            .ScaleKey(0.9f, new Vector3(0.92f, 1.1f, 0.92f)).ScaleKey(1.2f, Vector3.One);
        // Build adds the clips in this order, so the position of the bounce at the end is carried
        // over to the toy's player.
        return new[] { hop, wobble, twirl, bounce };
    }

    /// <summary>
    /// Notes start 0.12 s apart and 0.3 s is left over for the end: four notes make a clip of 0.78
    /// s. Even indexes use the bell and odd ones the triangle, so the teddy rings and the duck does
    /// not.
    /// </summary>
    private static AudioClip Jingle(string toy, int[] notes, int index)
    {
        var b = Buffer(notes.Length * 0.12f + 0.3f);
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.12f, 0.1f, Hz(notes[i]), 0.3f, index % 2 == 0 ? Voice.Bell : Voice.Triangle);
        return Clip("jamvale_toy_" + toy.ToLowerInvariant(), b);
    }
}
