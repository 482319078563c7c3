using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The how-to-play screen: a hand traces a sample house again and again; opened by the game screen, a tap goes back to the game.</summary>
public sealed class CdHowToPlayScene : SceneDefinition
{
    public const string HandName = "Hand", SampleName = "Sample Shape";
    /// <summary>World units across the sample picture.</summary>
    public const float SampleSize = 6.4f;

    /// <summary>The hand's way over the sample house: one line through every dot, each line once.</summary>
    public static readonly int[] HandPath = { 2, 4, 3, 2, 1, 0, 3 };

    public override string Name => Scenes.htpScene;

    public override void Build(SceneBuilder scene)
    {
        var s = ConnectDotsUi.Base(scene, Scenes.mainScene);
        ConnectDotsUi.BackButton(s);
        // Beside the back button, as far from both sides, and tall enough for three lines: a narrow window
        // breaks the sentence where it must, no line runs under the button, and one line sits at the
        // button's height.
        var title = ConnectDotsUi.Title(s.Canvas, "Title", "Draw one line through all the dots!", 54, 0, 1, 1, 1);
        Insets(title.transform.parent!.gameObject, new Vector2(0, 1), new Vector2(1, 1), ConnectDotsUi.BesideCorner, ConnectDotsUi.BesideCorner, -200, 20);
        var hint = Node(s.Canvas, "Hint");
        Span(hint, 0.1f, 0.01f, 0.9f, 0.13f);
        var hintText = hint.AddComponent<UiText>();
        // Each sentence on a line of its own, so that a narrow window never leaves a word alone below.
        hintText.text = "Lines with two colours are drawn twice.\nTap to play!";
        hintText.fontSize = 38;
        hintText.color = ConnectDotsArt.Ink;

        var sample = scene.Create(SampleName);
        sample.transform.position = new Vector3(0, -0.3f, 0);
        var picture = sample.AddComponent<SpriteRenderer>();
        picture.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Sample);
        picture.sortingOrder = 1;
        float k = SampleSize / picture.sprite.WorldSize.X;
        sample.transform.localScale = new Vector3(k, k, 1);

        // The sample's dots are 70 pixels apart per unit of its points, in a cell of 256 pixels.
        float unit = 70f / ConnectDotsArt.Cell * picture.sprite.WorldSize.X / (254f / 256f);
        var hand = scene.Create(HandName, sample.transform);
        var handRenderer = hand.AddComponent<SpriteRenderer>();
        handRenderer.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Hand);
        handRenderer.sortingOrder = 5;
        hand.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var tutorial = hand.AddComponent<BrenvikGamePackage_ConnectDots.HandTutorial>();
        tutorial.points = HandPath.Select(i => new Vector3(ConnectDotsArt.SamplePoints[i] * unit, -0.1f)).ToList();
        hand.transform.localPosition = tutorial.points[0];
    }
}
