using System.Numerics;
using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// The no-connection page's canvas, made in code: a sky backdrop, a card with an unplugged cable,
/// two short lines and the countdown bar. It lies above every game canvas and catches the taps meant
/// for them while it shows.
/// </summary>
public static class NoConnectionArt
{
    public const string CanvasName = "No Connection Canvas";
    public const string TimerName = "Countdown";
    /// <summary>
    /// Above the games' own canvases, and far enough to come in front of their immediate-mode labels
    /// too (canvases otherwise draw behind all of those), yet behind the black backdrop of a network ad.
    /// </summary>
    public const int SortingOrder = 1_100_000_000;
    public const string Title = "No connection";
    public const string Subtitle = "The game goes on in a moment";

    private static readonly Color Sky = Color.Rgb(104, 196, 255);
    private static readonly Color Ink = Color.Rgb(52, 64, 120);
    private static readonly Color Fill = Color.Rgb(255, 166, 48);

    private static readonly Lazy<Texture> Backdrop = new(() =>
    {
        var t = new Texture(8, 256, "no-connection-sky");
        Painter.VerticalGradient(t, Color.Rgb(150, 220, 255), Color.Rgb(120, 150, 255));
        t.Apply();
        return t;
    });

    private static readonly Lazy<Texture> Cable = new(DrawCable);

    /// <summary>Builds the page's canvas, switched off, under the page's object and wires it to the page.</summary>
    public static void Build(SceneBuilder scene, brenvikNoConnection page)
    {
        var canvasObject = scene.Create(CanvasName, page.transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        canvas.referenceResolution = new Vector2(1080, 1920);
        canvasObject.AddComponent<UiImage>().texture = Backdrop.Value;

        var card = scene.Create("Card", canvasObject.transform);
        card.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(900, 860));
        var cardImage = card.AddComponent<UiImage>();
        cardImage.color = Color.white;
        cardImage.roundness = 0.18f;

        var picture = scene.Create("Unplugged", card.transform);
        picture.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(640, 320), new Vector2(0, -220));
        var pictureImage = picture.AddComponent<UiImage>();
        pictureImage.texture = Cable.Value;

        Label(scene, card, "Title", Title, 84, Ink, -470);
        Label(scene, card, "Subtitle", Subtitle, 48, Ink with { a = 0.8f }, -580);

        var timer = scene.Create(TimerName, card.transform);
        timer.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(700, 64), new Vector2(0, 120));
        var bar = timer.AddComponent<CountdownImage>();
        bar.color = Fill;
        bar.trackColor = Sky with { a = 0.35f };
        timer.AddComponent<brenvikTimer>();

        page.adCanvas = canvasObject;
        page.timer = timer;
        canvasObject.SetActive(false);
    }

    private static void Label(SceneBuilder scene, GameObject card, string name, string text, int size, Color color, float y)
    {
        var go = scene.Create(name, card.transform);
        go.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(840, size * 1.6f), new Vector2(0, y));
        var label = go.AddComponent<UiText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
    }

    /// <summary>A plug pulled out of its socket, with little sparks in the gap.</summary>
    private static Texture DrawCable()
    {
        var t = new Texture(320, 160, "no-connection-cable");
        Painter.Fill(t, Color.clear);
        var cable = Color.Rgb(92, 104, 160);
        var plug = Color.Rgb(255, 112, 140);
        var socket = Color.Rgb(90, 200, 140);
        var metal = Color.Rgb(200, 210, 225);
        Painter.Line(t, new Vector2(0, 80), new Vector2(80, 80), 14, cable);
        Painter.FillRoundedRect(t, 70, 52, 60, 56, 14, plug);
        Painter.FillRoundedRect(t, 128, 60, 26, 10, 4, metal);
        Painter.FillRoundedRect(t, 128, 90, 26, 10, 4, metal);
        Painter.FillRoundedRect(t, 196, 48, 60, 64, 14, socket);
        Painter.FillRoundedRect(t, 196, 62, 10, 10, 3, Color.Rgb(40, 90, 70));
        Painter.FillRoundedRect(t, 196, 88, 10, 10, 3, Color.Rgb(40, 90, 70));
        Painter.Line(t, new Vector2(256, 80), new Vector2(320, 80), 14, cable);
        var spark = Color.Rgb(255, 200, 40);
        Painter.Star(t, 176, 40, 14, 6, spark);
        Painter.Star(t, 170, 122, 10, 4, spark);
        t.Apply();
        return t;
    }
}
