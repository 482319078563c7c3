using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>What a copy shows on its how-to-play and finish pages: their words, colours and pictures.</summary>
public sealed record InfoPageArt
{
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }
    public required Color Ink { get; init; }
    public required string HowToPlayTitle { get; init; }
    public required string HowToPlayHint { get; init; }
    public required string FinishTitle { get; init; }
    public required string FinishHint { get; init; }
    /// <summary>The entry page's start button, pulsing under the how-to-play example.</summary>
    public required Sprite PlayButton { get; init; }
    /// <summary>Adds the how-to-play example, within 3 units of the page's middle.</summary>
    public required Action<SceneBuilder> HowToPlayPicture { get; init; }
    /// <summary>Adds the finish page's picture, within 3 units of the page's middle.</summary>
    public required Action<SceneBuilder> FinishPicture { get; init; }
}

/// <summary>
/// A copy's pages between its screens: the how-to-play page before the very first level, which a tap
/// anywhere leads on to the game, and the finish page after the last open level, which a tap leads back
/// to the entry page. Both fit a square of 6.4 units in the middle of any window.
/// </summary>
public static class InfoPagesBuilder<TCopy> where TCopy : IEssentialsCopy
{
    public static void HowToPlay(SceneBuilder scene, CopyKit<TCopy> kit, InfoPageArt art)
    {
        Page(scene, kit, art);
        Caption(scene, "Title", art.HowToPlayTitle, new Vector2(0, 2.75f), 0.5f, art.Ink);
        Caption(scene, "Hint", art.HowToPlayHint, new Vector2(0, 2.1f), 0.34f, art.Ink);
        art.HowToPlayPicture(scene);

        var plate = scene.Create("TapPlate");
        plate.transform.position = new Vector3(0, -2.55f, 0);
        // A sprite keeps its picture's shape: the scale sets its width.
        plate.transform.localScale = new Vector3(3.8f, 3.8f, 1);
        var look = plate.AddComponent<SpriteRenderer>();
        look.sprite = art.PlayButton;
        look.sortingOrder = 15;
        var rest = plate.transform.localScale;
        var pulse = new AnimationClip("Pulse", 1.2f, loop: true).ScaleKey(0, rest).ScaleKey(0.6f, rest * 1.06f).ScaleKey(1.2f, rest);
        var anim = plate.AddComponent<Engine.Animation>();
        anim.AddClip(pulse);
        anim.Play();
        Caption(scene, "TapToPlay", "Tap to play", new Vector2(0.3f, -2.55f), 0.42f, Color.white);
    }

    public static void Finish(SceneBuilder scene, CopyKit<TCopy> kit, InfoPageArt art)
    {
        Page(scene, kit, art);
        Caption(scene, "Title", art.FinishTitle, new Vector2(0, 2.7f), 0.5f, art.Ink);
        art.FinishPicture(scene);
        Caption(scene, "Soon", art.FinishHint, new Vector2(0, -2.6f), 0.36f, art.Ink);
    }

    private static void Page(SceneBuilder scene, CopyKit<TCopy> kit, InfoPageArt art)
    {
        bool portrait = scene.Host.Screen.height >= scene.Host.Screen.width;
        var reference = portrait ? new Vector2(640, 960) : new Vector2(960, 640);
        FrameworkObjects<TCopy>.AddMenuCamera(scene, kit, reference / 100f, reference, art.SkyTop, art.SkyBottom);
        // A tap anywhere leads on, so the whole page is its button: no banner on it.
        Ovoleta.Shell.SceneFrame.AddBanner(scene, Ovoleta.Ads.myPlacement.NoBanner);
        kit.AddClick(scene.Create("Click"));
    }

    public static TextRenderer Caption(SceneBuilder scene, string name, string text, Vector2 at, float size, Color colour)
    {
        var go = scene.Create(name);
        go.transform.position = new Vector3(at, -1);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.characterSize = size;
        t.color = colour;
        t.sortingOrder = 20;
        return t;
    }
}
