/*
 * Assembles the decorative objects of a tap game's scene in one pass and leaves their behaviour to
 * components whose types the skin supplies. Art, sounds and colours come from the copy, places and
 * sizes from the tuning constants. The little figure and the hearts are children of the watcher,
 * and the glow is a child of the lamp, so their positions and scales are relative to those
 * parents. Only the hearts are returned, because the caller has to switch them on later.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;
using static Ovoleta.Games.Tap.TapTuning;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The figures beside the glass: on the left a friend that now and then calls out and plays its picture
/// strip; on the right a watcher that bobs and hums while the camera sees it, with a little one that hops
/// every ten seconds and hearts that stay hidden until the level is won; above the left a lamp whose light
/// flickers and whose sparks rise every two seconds.
/// </summary>
public static class TapGameDecorations<TCopy, TSkin> where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
{
    /// <summary>Builds the figures; returns the hidden hearts, which the win switches on.</summary>
    public static GameObject Build(SceneBuilder scene)
    {
        // A missing setting counts as sound on. It is read once here, so the hum's mute flag does
        // not follow a later change by itself.
        bool muted = scene.Host.Settings.GetInt("SoundsActive", 1) == 0;

        var caller = scene.Create("CallingFigure");
        caller.transform.position = CallerPosition;
        caller.transform.localScale = new Vector3(FigureSize, FigureSize, 1);
        caller.AddComponent<MeshFilter>().sharedMesh = TapGameArt<TCopy>.Quad;
        var callerLook = caller.AddComponent<MeshRenderer>();
        // The caller gets a new material, starting on the first frame, so a texture change on it
        // does not reach whatever shares the sheet's Figure material.
        callerLook.sharedMaterial = new Material(Material.FindShader("Unlit/Transparent")!) { name = "figure", mainTexture = TapGameArt<TCopy>.FigureFrames[0] };
        // Sorting orders here layer the scene from back to front: glow -21, the two big figures
        // -20, little figure and lamp -19, hearts and sparks -18.
        callerLook.sortingOrder = -20;
        // The skin's type must derive from the core class named in the cast, or building the scene
        // throws; the other casts below carry the same rule.
        var calls = (ChangeTextureAndPlaySoundCore<TCopy>)caller.AddComponent(TSkin.Caller());
        calls.textureMovement = TapGameArt<TCopy>.FigureFrames.Select(f => (Texture?)f).ToArray();

        var watcher = scene.Create("WatchingFigure");
        watcher.transform.position = WatcherPosition;
        float scale = FigureSize * 0.85f;
        watcher.transform.localScale = new Vector3(scale, scale, 1);
        watcher.AddComponent<MeshFilter>().sharedMesh = TapGameArt<TCopy>.Quad;
        var watcherLook = watcher.AddComponent<MeshRenderer>();
        watcherLook.sharedMaterial = TapGameArt<TCopy>.Material(TapGameArt<TCopy>.Pic.Figure);
        watcherLook.sortingOrder = -20;
        var bob = watcher.AddComponent<Engine.Animation>();
        // A sway, not a squash: the layout sets the figure's size and place, the clip only turns it.
        bob.AddClip(new AnimationClip("bob", 1.2f, loop: true)
            .RotationKey(0, Vector3.Zero).RotationKey(0.3f, new Vector3(0, 0, 7)).RotationKey(0.9f, new Vector3(0, 0, -7)).RotationKey(1.2f, Vector3.Zero));
        bob.playAutomatically = true;
        var hum = watcher.AddComponent<AudioSource>();
        hum.clip = TapGameSounds<TCopy>.Hum;
        hum.volume = 0.4f;
        hum.mute = muted;
        watcher.AddComponent(TSkin.Figure());

        var little = scene.Create(AnimObjectCore<TCopy>.LittleFigure, watcher.transform);
        // The hop clip writes absolute local positions, so the resting place and the clip's first
        // and last keys share this value; otherwise the figure would jump when the clip starts or
        // ends.
        var rest = new Vector3(0.55f, -0.3f, -0.1f);
        little.transform.localPosition = rest;
        little.transform.localScale = new Vector3(0.4f, 0.4f, 1);
        little.AddComponent<SpriteRenderer>().sprite = TapGameArt<TCopy>.Sprite(TapGameArt<TCopy>.Pic.Heart);
        little.GetComponent<SpriteRenderer>()!.sortingOrder = -19;
        var hop = little.AddComponent<Engine.Animation>();
        // The object and clip names come from AnimObjectCore's constants, which keeps both sides
        // in step on a rename. The clip does not loop: one play lifts the figure from y -0.3 to
        // 0.05 and back in 0.6 seconds.
        hop.AddClip(new AnimationClip(AnimObjectCore<TCopy>.LittleFigureClip, 0.6f)
            .PositionKey(0, rest).PositionKey(0.3f, rest + new Vector3(0, 0.35f, 0)).PositionKey(0.6f, rest));

        var hearts = scene.Create("CheerHearts", watcher.transform);
        hearts.transform.localPosition = new Vector3(0, 0.4f, -0.2f);
        var burst = hearts.AddComponent<ParticleBurst>();
        burst.burstCount = 12;
        burst.emitting = true;
        // At 6 a second, each living 1.4 seconds, about 8 hearts are in the air once the opening
        // burst of 12 has faded.
        burst.rate = 6;
        burst.lifetime = 1.4f;
        (burst.minSpeed, burst.maxSpeed) = (0.6f, 1.4f);
        burst.gravity = new Vector3(0, 0.8f, 0);
        burst.endSize = 0.1f;
        burst.colors = new[] { TCopy.Look.Rgb(255, 90, 130), TCopy.Look.Rgb(255, 160, 190) };
        burst.sortingOrder = -18;
        hearts.AddComponent(TSkin.Hidden());
        var cheer = (AutoDestructCore<TCopy>)hearts.AddComponent(TSkin.AutoDestruct());
        cheer.OnlyDeactivate = true;
        cheer.timeBeforeDestruct = CheerLife;

        var lamp = scene.Create("Lamp");
        lamp.transform.position = LampPosition;
        lamp.transform.localScale = new Vector3(LampSize, LampSize, 1);
        var lampLook = lamp.AddComponent<SpriteRenderer>();
        lampLook.sprite = TapGameArt<TCopy>.Sprite(TapGameArt<TCopy>.Pic.Lamp);
        lampLook.sortingOrder = -19;
        lamp.AddComponent(new Light { type = LightType.Point, color = TCopy.Look.Rgb(255, 240, 160), range = 4 });
        var sparks = lamp.AddComponent<ParticleBurst>();
        // With the opening burst and the emission both off, the sparks stay still until something
        // switches them on.
        sparks.burstOnEnable = false;
        sparks.emitting = false;
        sparks.rate = 5;
        sparks.lifetime = 2f;
        (sparks.minSpeed, sparks.maxSpeed) = (0.2f, 0.6f);
        sparks.gravity = new Vector3(0, 0.35f, 0);
        (sparks.startSize, sparks.endSize) = (0.25f, 0.06f);
        sparks.colors = new[] { TCopy.Look.Rgb(255, 250, 170), TCopy.Look.Rgb(220, 255, 150) };
        sparks.sortingOrder = -18;
        var swing = lamp.AddComponent<Engine.Animation>();
        swing.AddClip(new AnimationClip("swing", 1.2f)
            .RotationKey(0, Vector3.Zero).RotationKey(0.3f, new Vector3(0, 0, 8)).RotationKey(0.9f, new Vector3(0, 0, -8)).RotationKey(1.2f, Vector3.Zero));
        // Added after the light, sparks and swing clip, so those are already on the lamp when this
        // component arrives.
        var loop = (AnimationLoopCore<TCopy>)lamp.AddComponent(TSkin.Loop());
        loop.LightOn = true;
        loop.ParticleSystemOff = false;
        var halo = scene.Create("LampGlow", lamp.transform);
        halo.transform.localPosition = new Vector3(0, 0, 0.1f);
        var glow = halo.AddComponent<SpriteRenderer>();
        glow.sprite = TapGameArt<TCopy>.Sprite(TapGameArt<TCopy>.Pic.Glow);
        glow.sortingOrder = -21;
        // The glow inherits the lamp's scale, so dividing by LampSize cancels it: at range 4 the
        // size comes to 4 * 0.55 = 2.2 world units whatever the LampSize.
        halo.AddComponent<LightHalo>().sizePerRange = 0.55f / LampSize;
        return hearts;
    }
}
