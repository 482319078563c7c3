/*
 * Sets up the two decorations during the level's scene build and leaves their timing to
 * components: animObject for the monster, AnimationLoopManagement for the jar. Here only the
 * monster's wiggle is told to start by itself; the hop, the swing and the fireflies are just
 * prepared. The little friend and the halo are children, so they move and scale with their
 * parents.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using static Ovoleta.Games.Pindora.PindoraTuning;

namespace Ovoleta.Games.Pindora;

// The decorations beside the glass: a monster on the hill (on the glass's wall in a tall window) that
// wakes while the camera sees it and plays with its little friend every ten seconds, and a firefly jar
// whose light flickers and whose fireflies rise every two seconds.
public sealed partial class PindoraGameScene
{
    partial void AddDecorations(SceneBuilder scene)
    {
        var monster = scene.Create("MonsterDecoration");
        monster.transform.position = DecorMonsterPosition;
        // The quad is BoxMeshSize wide, so the division makes the monster DecorMonsterSize units
        // across.
        float scale = DecorMonsterSize / BoxMeshSize;
        monster.transform.localScale = new Vector3(scale, scale, 1);
        monster.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        var look = monster.AddComponent<MeshRenderer>();
        look.sharedMaterial = PindoraDecorArt.Material(PindoraDecorArt.Pic.Monster);
        // The decorations use orders -21 to -18, above the sky's -100 and below the win rays' -5.
        look.sortingOrder = -20;
        var wiggle = monster.AddComponent<Engine.Animation>();
        // Width grows 7% as height shrinks 7%, which keeps the area nearly constant (1.07 * 0.93 =
        // 0.995). Equal first and last keys let the loop repeat without a jump.
        wiggle.AddClip(new AnimationClip("wiggle", 0.9f, loop: true)
            .ScaleKey(0, monster.transform.localScale)
            .ScaleKey(0.45f, new Vector3(scale * 1.07f, scale * 0.93f, 1))
            .ScaleKey(0.9f, monster.transform.localScale));
        wiggle.playAutomatically = true;
        // A missing SoundsActive setting counts as 1, sound on. It is read once, while the scene
        // is built.
        var voice = monster.AddComponent<AudioSource>();
        voice.clip = PindoraDecorSounds.MonsterTune;
        voice.volume = 0.5f;
        // The framework's sound switch holds for the decorations too.
        voice.mute = scene.Host.Settings.GetInt("SoundsActive", 1) == 0;
        monster.AddComponent<animObject>();

        var little = scene.Create(animObject.LittleMonster, monster.transform);
        // Offsets are in the monster's scaled space, where BoxMeshSize / 2 is half its width: the
        // friend's centre lands 0.575 monster sizes to the right and 0.175 below.
        little.transform.localPosition = new Vector3(1.15f * BoxMeshSize / 2, -0.35f * BoxMeshSize / 2, -0.1f);
        little.transform.localScale = new Vector3(BoxMeshSize / 2, BoxMeshSize / 2, 1);
        little.AddComponent<SpriteRenderer>().sprite = PindoraDecorArt.Get(PindoraDecorArt.Pic.Little);
        little.GetComponent<SpriteRenderer>()!.sortingOrder = -19;
        var fit = monster.AddComponent<DecorFit>();
        (fit.wide, fit.tall) = (DecorMonsterPosition, DecorMonsterTallPosition);
        var hop = little.AddComponent<Engine.Animation>();
        // Position keys are absolute local positions, so rest must be read after the friend is
        // placed; the hop then ends where it began.
        var rest = little.transform.localPosition;
        hop.AddClip(new AnimationClip(animObject.LittleMonsterClip, 0.6f)
            .PositionKey(0, rest).PositionKey(0.3f, rest + new Vector3(0, 0.5f, 0)).PositionKey(0.6f, rest));

        var jar = scene.Create("FireflyJar");
        jar.transform.position = DecorJarPosition;
        jar.transform.localScale = new Vector3(DecorJarSize, DecorJarSize, 1);
        var jarFit = jar.AddComponent<DecorFit>();
        (jarFit.wide, jarFit.tall) = (DecorJarPosition, DecorJarTallPosition);
        var jarLook = jar.AddComponent<SpriteRenderer>();
        jarLook.sprite = PindoraDecorArt.Get(PindoraDecorArt.Pic.Jar);
        jarLook.sortingOrder = -19;
        jar.AddComponent(new Light { type = LightType.Point, color = Color.Rgb(255, 240, 160), range = 4 });
        var flies = jar.AddComponent<ParticleBurst>();
        flies.burstOnEnable = false;
        flies.emitting = false;
        flies.rate = 5;
        flies.lifetime = 2.2f;
        (flies.minSpeed, flies.maxSpeed) = (0.2f, 0.6f);
        // Positive y makes the fireflies drift upwards, unlike the falling boxes.
        flies.gravity = new Vector3(0, 0.35f, 0);
        (flies.startSize, flies.endSize) = (0.28f, 0.08f);
        flies.colors = new[] { Color.Rgb(255, 250, 170), Color.Rgb(220, 255, 150) };
        flies.texture = PindoraDecorArt.FireflyDot;
        flies.sortingOrder = -18;
        var swing = jar.AddComponent<Engine.Animation>();
        swing.AddClip(new AnimationClip("swing", 1.2f)
            .RotationKey(0, Vector3.Zero).RotationKey(0.3f, new Vector3(0, 0, 8)).RotationKey(0.9f, new Vector3(0, 0, -8)).RotationKey(1.2f, Vector3.Zero));
        var loop = jar.AddComponent<AnimationLoopManagement>();
        loop.LightOn = true;
        loop.ParticleSystemOff = false;

        var halo = scene.Create("FireflyGlow", jar.transform);
        halo.transform.localPosition = new Vector3(0, 0, 0.1f);
        var glow = halo.AddComponent<SpriteRenderer>();
        glow.sprite = PindoraDecorArt.Get(PindoraDecorArt.Pic.Halo);
        glow.sortingOrder = -21;
        // Dividing by DecorJarSize cancels the scale inherited from the jar, so the jar can be
        // resized without changing the halo's reach.
        halo.AddComponent<LightHalo>().sizePerRange = 0.55f / DecorJarSize;
    }
}
