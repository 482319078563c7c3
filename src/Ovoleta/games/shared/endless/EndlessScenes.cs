/*
 * Gives the scene builders of both modes their common pieces. DefineLayers registers the layers
 * that renderers refer to by name, and Camera, Loop, Strip and Arrows create or equip objects
 * right away. Effects and RecordMarker instead make templates, whose callbacks equip an object
 * only when one is made from them. The player has to be in position before Camera is called,
 * because the starting distance is taken from it.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>What both modes' scenes build alike: the layers, the following camera, sound loops, effects, the record marker and the arrows.</summary>
public static class EndlessScenes
{
    public const int GroundLayer = 12;
    public const string GroundLayerName = "EndlessGround";
    /// <summary>Sorting layers, bottom up: the rooms (or the road), the world's objects, the player and its effects.</summary>
    public static readonly string[] SortingLayers = ["A1", "A2", "A3", "A4", "A5"];

    /// <summary>
    /// Layers are added in array order, which gives the stacking from bottom to top. The names A2
    /// and A5 are repeated as literals in the effects and the marker, so a renamed layer has to be
    /// changed there too.
    /// </summary>
    public static void DefineLayers()
    {
        LayerMask.Define(GroundLayer, GroundLayerName);
        foreach (var layer in SortingLayers) SortingLayer.Add(layer);
    }

    /// <param name="minWidth">The narrowest view in world units (see <see cref="EndlessViewFit"/>).</param>
    /// <param name="leftShare">The share of the view's width the runner keeps from its left edge.</param>
    public static Camera Camera(SceneBuilder scene, GameObject player, float size, float y, float ahead, Color sky, float minWidth, float leftShare)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        // CameraFollow measures its distance from this placing when it starts: with the player at
        // x = 2 and ahead = 3 the camera stands at 5 and keeps 3 from then on.
        cam.transform.position = new Vector3(player.transform.position.X + ahead, y, -10);
        (cam.orthographic, cam.orthographicSize, cam.backgroundColor) = (true, size, sky);
        // playOnAwake stays at its default here, whereas Loop turns it off.
        var start = cam.gameObject.AddComponent<AudioSource>();
        (start.clip, start.volume) = (EndlessSounds.Boost, 0.4f);
        var fit = cam.gameObject.AddComponent<EndlessViewFit>();
        (fit.baseSize, fit.minWidth, fit.ahead, fit.leftShare) = (size, minWidth, ahead, leftShare);
        cam.gameObject.AddComponent<CameraFollow>().targetObject = player;
        return cam;
    }

    public static AudioSource Loop(SceneBuilder scene, GameObject player, string name, AudioClip clip, float volume)
    {
        // A child of the player, so the sound travels along. It doesn't start by itself; the
        // caller keeps the returned source to play and stop it.
        var source = scene.Create(name, player.transform).AddComponent<AudioSource>();
        (source.clip, source.loop, source.volume, source.playOnAwake) = (clip, true, volume, false);
        return source;
    }

    /// <summary>The burst at death, the sparkle of a coin, and the effects that ride on the player.</summary>
    public static void Effects(TwoDEndlessPlayerControl control, Color[] sparks)
    {
        control.playerdeadspawn = Burst("PlayerDead", sparks, 30, 0.9f, 0.3f);
        control.PickupEffect = Burst("CoinSparkle", [EndlessPalette.Gold, Color.white], 10, 0.4f, 0.14f);
        control.BoostEffect = Burst("BoostEffect", [new Color(0.5f, 1f, 0.5f, 1), Color.white], 18, 0.6f, 0.18f);
        control.SlowDownEffect = Burst("SlowEffect", [new Color(0.5f, 0.7f, 1f, 1), Color.white], 18, 0.6f, 0.18f);
        control.UndestructableEffect = new ObjectTemplate("Shield", go =>
        {
            var r = go.AddComponent<SpriteRenderer>();
            (r.sprite, r.sortingLayerName, r.sortingOrder) = (EndlessArt.Sprite(EndlessArt.Pic.Shield), "A5", 5);
            go.transform.localScale = new Vector3(1.1f, 1.1f, 1);
            // Takes its lifetime from the control's own constant, so a change to the protection
            // time carries over to the shield.
            go.AddComponent<EndlessDestroyAfterTime>().waitTime = TwoDEndlessPlayerControl.ContinueProtection;
        });
    }

    /// <summary>
    /// A rate of 0 leaves only the burst on enabling. Particles shrink to 0.3 of their size, for
    /// example from 0.3 to 0.09.
    /// </summary>
    private static ObjectTemplate Burst(string name, Color[] colours, int count, float life, float size) => new(name, go =>
    {
        var fx = go.AddComponent<ParticleBurst>();
        (fx.burstOnEnable, fx.burstCount, fx.lifetime, fx.colors, fx.startSize, fx.endSize, fx.rate) = (true, count, life, colours, size, size * 0.3f, 0);
        (fx.minSpeed, fx.maxSpeed, fx.additive, fx.sortingLayerName, fx.sortingOrder) = (1.5f, 4f, false, "A5", 10);
        // The 0.2 seconds on top let the last particles finish before the object goes: a life of
        // 0.9 gives 1.1.
        go.AddComponent<EndlessDestroyAfterTime>().waitTime = life + 0.2f;
    });

    /// <summary>The marker of the farthest run: a flag with "BEST" on it.</summary>
    public static ObjectTemplate RecordMarker(Sprite flag, float y) => new("RecordMarker", go =>
    {
        var pole = go.Host.CreateObject("Flag", go.transform);
        var r = pole.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingLayerName, r.sortingOrder) = (flag, "A2", 5);
        var label = go.Host.CreateObject("Best", go.transform);
        // Three quarters of a unit above the flag, and one sorting order higher, so the caption is
        // drawn over the flag where they meet.
        label.transform.localPosition = new Vector3(0, 0.75f, 0);
        var t = label.AddComponent<TextRenderer>();
        (t.text, t.characterSize, t.color, t.sortingLayerName, t.sortingOrder) = ("BEST", 0.22f, EndlessPalette.Red, "A2", 6);
    });

    public static void Strip(GameObject go, Texture texture, float width, float height, float tile, Color tint, string layer, int order)
    {
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(width, height);
        var renderer = go.AddComponent<MeshRenderer>();
        // Each strip gets its own material, so its tint and tiling don't affect another. The
        // texture repeats width / tile times along the strip, 10 times for a width of 40 and a
        // tile of 4, and once across; tile must not be zero.
        renderer.sharedMaterial = new Material(Material.FindShader("Unlit/Transparent")!)
        {
            name = texture.name, mainTexture = texture, color = tint, mainTextureScale = new Vector2(width / tile, 1),
        };
        (renderer.sortingLayerName, renderer.sortingOrder) = (layer, order);
    }

    public static void Arrows(SceneBuilder scene, TwoDEndlessPlayerControl control)
    {
        var (previous, _) = Ovoleta.Hub.GameListControls.Add(scene, "", EndlessHud.CanvasOrder + 5);
        // The arrows are hidden through the parent of the previous control, so that control must
        // have one, and whatever else hangs under that parent disappears with it.
        var arrows = scene.Create<EndlessArrowsBeforeRun>("ArrowsBeforeRun");
        (arrows.arrows, arrows.player) = (previous.transform.parent!.gameObject, control);
    }
}
