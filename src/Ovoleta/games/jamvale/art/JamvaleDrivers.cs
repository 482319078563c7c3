/*
 * Builds the driver templates for a cap colour and tells a car view which clips to play. Of makes
 * a template per skin, and its callback, Build, gives the object its mesh, material, clips and
 * seat poses, while Name separately fills a CarView with clip names. The two sides meet through
 * the name constants, which MakeClips also uses, so a clip has to be listed under the same
 * constant in both places. Meshes are cached by skin and cap under a lock, and the clips are made
 * once on first use.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The little drivers riding on the cars' roofs: a round head with a cap in the season's colour, big
/// eyes and a smile, on a small body, one mesh each. Their clips turn, lean, squash and spin the
/// driver; idles loop, the others play once.
/// </summary>
public static class JamvaleDrivers
{
    public const string IdleBob = "Idle_Bob", IdleLook = "Idle_Look", Wave = "Wave", Hello = "Hello", Nod = "Reply_Nod", Clap = "Reply_Clap";
    public const string MoveFront = "Move_Front", MoveBack = "Move_Back", ExitJump = "Exit_Jump";

    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 10, 6));
    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Can = new(() => MeshPrimitives.Cylinder(1, 1, 12));
    private static readonly Dictionary<(Color, Color), Mesh> Meshes = new();
    private static readonly Lazy<AnimationClip[]> _clips = new(MakeClips);

    /// <summary>
    /// The order here numbers the templates: Of names them Driver0, Driver1 and Driver2, and a
    /// further colour would add a Driver3 with a mesh of its own.
    /// </summary>
    public static readonly Color[] Skins = { Color.Rgb(255, 214, 180), Color.Rgb(222, 170, 130), Color.Rgb(160, 110, 80) };

    public static IReadOnlyList<AnimationClip> Clips => _clips.Value;

    /// <summary>One driver template per skin, in the season's cap colour.</summary>
    public static ObjectTemplate[] Of(Color cap) => Skins.Select((skin, i) => new ObjectTemplate("Driver" + i, root => Build(root, skin, cap))).ToArray();

    /// <summary>The names a car's driver plays, by use.</summary>
    public static void Name(CarView view, Orientype heading)
    {
        // The lists are new on every call, so changing one view's choices leaves the other views
        // alone.
        view.idleAnims = new() { IdleBob, IdleLook };
        view.moveAnims = new() { MoveFront, MoveBack };
        view.interactionAnimsStart = new() { Wave, Hello };
        view.interactionAnimsReply = new() { Nod, Clap };
        view.exitAnims = new() { ExitJump };
        view.moveFrontAnimName = MoveFront;
        view.moveBackAnimName = MoveBack;
        view.orientype = heading;
    }

    private static void Build(GameObject root, Color skin, Color cap)
    {
        root.layer = JamvaleTuning.CarsLayer;
        root.AddComponent<MeshFilter>().sharedMesh = Model(skin, cap);
        root.AddComponent<MeshRenderer>().sharedMaterial = JamvaleCars.Paint(Color.white);
        var player = root.AddComponent<Animation>();
        foreach (var clip in Clips) player.AddClip(clip, clip.name);
        // The default clip is taken by position, so MakeClips has to keep the bobbing idle first
        // in its array.
        player.clip = Clips[0];
        var pose = root.AddComponent<RandomView>();
        // Seats by the model view's heading (up, right, down, left along the car), facing its front.
        pose.localPositions = new[] { new Vector3(-0.1f, 0, -0.83f), new Vector3(-0.12f, 0, -0.83f), new Vector3(-0.1f, 0, -0.83f), new Vector3(-0.12f, 0, -0.83f) };
        pose.localRotations = new[] { Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero };
        pose.localScale = Vector3.One;
    }

    private static Mesh Model(Color skin, Color cap)
    {
        // The lock covers the lookup, the build and the store, so two callers wanting the same
        // colours at once cannot build the mesh twice. The result is shared by drivers with the
        // same skin and cap, so a change to it shows on all of them.
        lock (Meshes)
        {
            if (Meshes.TryGetValue((skin, cap), out var mesh)) return mesh;
            var parts = new MeshMerge("driver") { DropsHidden = true, SeenWithin = JamvaleTuning.SeenFromAbove };
            var dark = Color.Rgb(45, 45, 60);
            parts.Add(Can.Value, Color.Lerp(cap, Color.white, 0.35f), new Vector3(0, 0, -0.1f), new Vector3(0.26f, 0.2f, 0.26f), MeshMerge.Upright);
            parts.Add(Ball.Value, skin, new Vector3(0, 0, -0.36f), new Vector3(0.4f, 0.4f, 0.4f));
            // A cap at the back of the head, so the face looks up at the camera from any side.
            parts.Add(Ball.Value, cap, new Vector3(-0.09f, 0, -0.44f), new Vector3(0.3f, 0.4f, 0.26f));
            parts.Add(Cube.Value, cap, new Vector3(-0.2f, 0, -0.5f), new Vector3(0.14f, 0.3f, 0.03f));
            // Negative z is up, towards the camera, and positive x is the face's side. The pupils
            // sit 0.02 further forward and 0.03 higher than the whites, so they are not buried in
            // them. The cheeks go wider than the eyes: 0.08 * 1.8 puts them 0.144 from the middle.
            foreach (float side in new[] { -0.08f, 0.08f })
            {
                parts.Add(JamvaleCars.Dot.Value, Color.white, new Vector3(0.11f, side, -0.5f), new Vector3(0.09f, 0.1f, 0.08f));
                parts.Add(JamvaleCars.Dot.Value, dark, new Vector3(0.13f, side, -0.53f), new Vector3(0.05f, 0.055f, 0.04f));
                parts.Add(JamvaleCars.Dot.Value, Color.Lerp(skin, Color.Rgb(255, 120, 130), 0.5f), new Vector3(0.14f, side * 1.8f, -0.42f), new Vector3(0.04f, 0.05f, 0.03f));
            }
            parts.Add(Cube.Value, Color.Rgb(200, 60, 80), new Vector3(0.18f, 0, -0.42f), new Vector3(0.02f, 0.09f, 0.03f));
            var built = parts.Build();
            built.facingOnly = true;
            return Meshes[(skin, cap)] = built;
        }
    }

    private static AnimationClip[] MakeClips()
    {
        // A looping clip should end on the key it began with, as both idles do, or the driver
        // would jump at each wrap.
        AnimationClip Loop(string name, float length) => new(name, length, loop: true) { wrapMode = WrapMode.Loop };
        AnimationClip Once(string name, float length) => new(name, length) { wrapMode = WrapMode.Once };
        var bob = Loop(IdleBob, 1.2f).ScaleKey(0, Vector3.One).ScaleKey(0.6f, new Vector3(1.08f, 1.08f, 0.9f)).ScaleKey(1.2f, Vector3.One);
        var look = Loop(IdleLook, 2.4f).RotationKey(0, Vector3.Zero).RotationKey(0.6f, new Vector3(0, 0, 30)).RotationKey(1.2f, Vector3.Zero)
            .RotationKey(1.8f, new Vector3(0, 0, -30)).RotationKey(2.4f, Vector3.Zero);
        var wave = Once(Wave, 1.2f);
        // Even steps are upright and odd ones lean to alternating sides: the seven keys, 0.2
        // apart, run 0, 22, 0, -22, 0, 22, 0, so the wave starts and ends at rest.
        for (int i = 0; i <= 6; i++) wave.RotationKey(i * 0.2f, new Vector3(i % 2 == 0 || i == 6 ? 0 : (i % 4 == 1 ? 22 : -22), 0, 0));
        var hello = Once(Hello, 1f).ScaleKey(0, Vector3.One).ScaleKey(0.25f, new Vector3(1, 1, 1.35f)).ScaleKey(0.5f, Vector3.One)
            .ScaleKey(0.75f, new Vector3(1, 1, 1.35f)).ScaleKey(1f, Vector3.One);
        var nod = Once(Nod, 0.9f).RotationKey(0, Vector3.Zero).RotationKey(0.225f, new Vector3(0, 20, 0)).RotationKey(0.45f, Vector3.Zero)
            .RotationKey(0.675f, new Vector3(0, 20, 0)).RotationKey(0.9f, Vector3.Zero);
        var clap = Once(Clap, 0.8f).ScaleKey(0, Vector3.One).ScaleKey(0.2f, new Vector3(1.2f, 1.2f, 0.85f)).ScaleKey(0.4f, Vector3.One)
            .ScaleKey(0.6f, new Vector3(1.2f, 1.2f, 0.85f)).ScaleKey(0.8f, Vector3.One);
        var front = Once(MoveFront, 0.6f).RotationKey(0, Vector3.Zero).RotationKey(0.2f, new Vector3(0, 18, 0)).RotationKey(0.6f, Vector3.Zero);
        var back = Once(MoveBack, 0.6f).RotationKey(0, Vector3.Zero).RotationKey(0.2f, new Vector3(0, -18, 0)).RotationKey(0.6f, Vector3.Zero);
        // Turn and growth share their key times, so the driver is largest at 0.6, halfway round at
        // 180. The scale returns to one at the end, while the turn stops at 359.
        var exit = Once(ExitJump, 1.2f).RotationKey(0, Vector3.Zero).RotationKey(0.6f, new Vector3(0, 0, 180)).RotationKey(1.2f, new Vector3(0, 0, 359))
            .ScaleKey(0, Vector3.One).ScaleKey(0.6f, new Vector3(1.3f, 1.3f, 1.5f)).ScaleKey(1.2f, Vector3.One);
        return new[] { bob, look, wave, hello, nod, clap, front, back, exit };
    }
}
