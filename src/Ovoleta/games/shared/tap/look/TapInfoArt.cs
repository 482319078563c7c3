/*
 * Supplies the colours, texts and pictures of the how-to-play and finish pages. Set hands over
 * HowToPlay and Finish as methods to be called with a SceneBuilder; each then places its sprites
 * through Picture and starts looping clips on some of them. All sprites are created at depth 0, so
 * sortingOrder decides what covers what.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>A tap game's pictures of its how-to-play and finish pages.</summary>
public static class TapInfoArt<TCopy> where TCopy : ITapCopy<TCopy>
{
    /// <summary>
    /// HowToPlay and Finish are only referred to here; nothing is put in a scene until one of them
    /// is called.
    /// </summary>
    public static InfoPageArt Set { get; } = new()
    {
        SkyTop = TapMenuArt<TCopy>.SkyTop, SkyBottom = TapMenuArt<TCopy>.SkyBottom, Ink = TapMenuArt<TCopy>.Ink,
        HowToPlayTitle = "Tap drops of one colour", HowToPlayHint = "3 or more touching: they pop!",
        FinishTitle = "You played every level!", FinishHint = "More are on their way",
        PlayButton = TapEntryArt<TCopy>.StartButton, HowToPlayPicture = HowToPlay, FinishPicture = Finish,
    };

    private static void HowToPlay(SceneBuilder scene)
    {
        Picture(scene, "Glass", TapEntryArt<TCopy>.Glass, new Vector2(0, -0.1f), new Vector2(4.6f, 3.4f), 0);
        // A chain of three pink drops touching, with other kinds around them, and one still falling.
        var drops = new (Vector2 at, int kind)[]
        {
            (new(-1.25f, -1.15f), 0), (new(-0.45f, -1.15f), 0), (new(-0.85f, -0.45f), 0),
            (new(0.35f, -1.15f), 3), (new(1.15f, -1.15f), 1), (new(0.75f, -0.45f), 2), (new(1.55f, -0.45f), 4),
            (new(1.0f, 0.55f), 1),
        };
        // Drops of 0.8 stand 0.8 apart in a row, and those above sit midway and 0.7 higher, about
        // 0.81 away, so the chain reads as touching.
        foreach (var (at, kind) in drops) Picture(scene, "Drop", TapEntryArt<TCopy>.Drop(kind), at, new Vector2(0.8f), 1);

        var points = InfoPagesBuilder<TCopy>.Caption(scene, "Points", "+30", new Vector2(-0.85f, 0.45f), 0.42f, TapEntryArt<TCopy>.DropColours[0]);
        // Above the hand's 12, so the finger never covers the points.
        points.sortingOrder = 21;

        var hand = Picture(scene, "Hand", TapEntryArt<TCopy>.Finger, new Vector2(-0.55f, -1.6f), new Vector2(1.3f), 12);
        // The finger moves up to the chain by 0.35, rests there until 0.5 and goes back. The first
        // and last keys are equal, so the loop has no jump.
        var tap = new AnimationClip("Tap", 1f, loop: true)
            .PositionKey(0, new Vector3(-0.55f, -1.75f, -1)).PositionKey(0.35f, new Vector3(-0.75f, -1.35f, -1))
            .PositionKey(0.5f, new Vector3(-0.75f, -1.35f, -1)).PositionKey(1f, new Vector3(-0.55f, -1.75f, -1));
        var anim = hand.AddComponent<Engine.Animation>();
        anim.AddClip(tap);
        anim.Play();

        var falling = Picture(scene, "Falling", TapEntryArt<TCopy>.Drop(2), new Vector2(-1.5f, 1.4f), new Vector2(0.8f), 1);
        // The drop lands at 1.6 and lies still until 2; then the loop puts it back at the top at
        // once.
        var fall = new AnimationClip("Fall", 2f, loop: true)
            // It drops in from the glass rim, below the page's hint.
            .PositionKey(0, new Vector3(-1.5f, 1.5f, 0)).PositionKey(1.6f, new Vector3(-1.5f, 0.25f, 0)).PositionKey(2f, new Vector3(-1.5f, 0.25f, 0));
        var fallAnim = falling.AddComponent<Engine.Animation>();
        fallAnim.AddClip(fall);
        fallAnim.Play();
    }

    private static void Finish(SceneBuilder scene)
    {
        var trophy = Picture(scene, "Trophy", TapEntryArt<TCopy>.Trophy, new Vector2(0, 0.2f), new Vector2(3f), 2);
        // Scale keys replace the object's scale, so they must start from the size Picture has set:
        // 3 grows to 3 * 1.06 = 3.18 and returns.
        var rest = trophy.transform.localScale;
        var bounce = new AnimationClip("Bounce", 1.6f, loop: true)
            .ScaleKey(0, rest).ScaleKey(0.8f, rest * new Vector3(1.06f, 1.06f, 1)).ScaleKey(1.6f, rest);
        var anim = trophy.AddComponent<Engine.Animation>();
        anim.AddClip(bounce);
        anim.Play();
        for (int i = 0; i < 5; i++)
        {
            // The five drops form an arch over the trophy from left to right. The added half turn
            // makes the sine negative and the factor -1.6 turns it upward again: i = 0 lands near
            // (-2.19, 0.69), i = 2 at (0, 1.8).
            float a = MathF.PI * (0.1f + 0.2f * i) + MathF.PI;
            var at = new Vector2(MathF.Cos(a) * 2.3f, 0.2f + MathF.Sin(a) * -1.6f);
            Picture(scene, "Drop", TapEntryArt<TCopy>.Drop(i), at, new Vector2(0.75f), 1);
        }
    }

    private static GameObject Picture(SceneBuilder scene, string name, Sprite sprite, Vector2 at, Vector2 size, int order)
    {
        var go = scene.Create(name);
        go.transform.position = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return go;
    }
}
