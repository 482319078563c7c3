/*
 * Lays out a still scene and then sets it moving. Build makes the camera, one lane for each ease,
 * the block and the loop counter, and adds a TweenPlayer whose Start creates the tweens. Lane and
 * the player are tied by object names: the player finds each ball as "Ball " plus its ease, so a
 * change to that name must be made in both.
 */
using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>
/// A row of balls that glide along their tracks with one ease each, back and forth every 2 s, and a
/// block that plays a looping sequence (rise with a whole turn, grow, change colour, pause) forth and
/// back. Frame 60 shows every ball halfway through its first glide in time.
/// </summary>
internal static class TweenStage
{
    public static readonly Color Background = Color.Rgb(255, 244, 222);
    /// <summary>
    /// A linear ball is at x = -1.6, the middle of the track, after one second.
    /// </summary>
    public const float TrackStart = -5.2f, TrackEnd = 2f, GlideSeconds = 2f;
    public static readonly float[] LaneY = [3.5f, 2.5f, 1.5f, 0.5f, -0.5f, -1.5f, -2.5f, -3.5f];
    /// <summary>
    /// This array sets the number of lanes; LaneY and BallColours are read with the same index and
    /// must be at least as long. An ease listed twice would give two balls the same name, and the
    /// player looks them up by name.
    /// </summary>
    public static readonly Ease[] Eases = [Ease.Linear, Ease.OutSine, Ease.InOutQuad, Ease.OutBack, Ease.OutBounce, Ease.InOutExpo, Ease.OutElastic, Ease.Flash];
    public static readonly Color[] BallColours =
    [
        Color.Rgb(255, 90, 95), Color.Rgb(255, 150, 40), Color.Rgb(250, 205, 40), Color.Rgb(90, 200, 90),
        Color.Rgb(40, 190, 200), Color.Rgb(70, 130, 240), Color.Rgb(160, 100, 230), Color.Rgb(240, 100, 190),
    ];
    /// <summary>
    /// The block rises 4 units at x = 5.2, to the right of the tracks, which end at 2.4.
    /// </summary>
    public static readonly Vector3 BlockStart = new(5.2f, -2f, 0), BlockTop = new(5.2f, 2f, 0);
    public static readonly Color BlockColour = Color.Rgb(70, 130, 240), BlockLate = Color.Rgb(255, 90, 150);

    [Stage("Tweens")]
    public static void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.backgroundColor = Background;
        cam.transform.position = new Vector3(0, 0, -10);
        for (int i = 0; i < Eases.Length; i++) Lane(scene, i);
        var block = scene.Create<ShapeRenderer>("Block");
        block.shape = ShapeKind.RoundedRectangle;
        block.size = new Vector2(1.2f, 1.2f);
        block.color = BlockColour;
        block.transform.position = BlockStart;
        Shine(scene, block.transform, new Vector2(0.75f, 0.2f), new Vector3(0, 0.38f, 0));
        var counter = scene.Create<TextRenderer>("Loops");
        counter.characterSize = 0.35f;
        counter.color = Color.Rgb(90, 70, 60);
        counter.transform.position = new Vector3(5.2f, -3.8f, 0);
        // The player receives the block and the counter through its constructor, and is added
        // after the lanes whose balls it will look up.
        scene.Create("Player").AddComponent(new TweenPlayer(block, counter));
    }

    private static void Lane(SceneBuilder scene, int i)
    {
        float y = LaneY[i];
        var track = scene.Create<ShapeRenderer>("Track " + Eases[i]);
        track.shape = ShapeKind.RoundedRectangle;
        track.roundness = 1f;
        // The extra 0.8 leaves room for the ball at both ends: the track runs from -5.6 to 2.4,
        // and a ball 0.7 wide resting at -5.2 reaches to -5.55.
        track.size = new Vector2(TrackEnd - TrackStart + 0.8f, 0.22f);
        track.color = Color.Rgb(240, 220, 190);
        track.transform.position = new Vector3((TrackStart + TrackEnd) / 2, y, 1);
        var label = scene.Create<TextRenderer>("Label " + Eases[i]);
        label.text = Eases[i].ToString();
        label.characterSize = 0.3f;
        label.anchor = TextAnchor.MiddleLeft;
        label.color = Color.Rgb(90, 70, 60);
        label.transform.position = new Vector3(-7.3f, y, 0);
        var ball = scene.Create<ShapeRenderer>("Ball " + Eases[i]);
        ball.shape = ShapeKind.Circle;
        ball.size = new Vector2(0.7f, 0.7f);
        ball.color = BallColours[i];
        // Sorting orders stack the face: ball 1, shine 2, eyes 3.
        ball.sortingOrder = 1;
        ball.transform.position = new Vector3(TrackStart, y, 0);
        Shine(scene, ball.transform, new Vector2(0.22f, 0.14f), new Vector3(-0.12f, 0.17f, 0));
        foreach (float ex in new[] { -0.09f, 0.09f })
        {
            // Parented to the ball, so the tween has to move only the ball; the offsets are from
            // its centre.
            var eye = scene.Create<ShapeRenderer>("Eye", ball.transform);
            eye.shape = ShapeKind.Circle;
            eye.size = new Vector2(0.08f, 0.11f);
            eye.color = Color.Rgb(60, 40, 40);
            eye.sortingOrder = 3;
            eye.transform.localPosition = new Vector3(ex, 0.02f, 0);
        }
    }

    /// <summary>
    /// The highlight is a child of the shape it lies on, so it follows the balls' glides and the
    /// block's turn and growth without tweens of its own.
    /// </summary>
    private static void Shine(SceneBuilder scene, Transform on, Vector2 size, Vector3 at)
    {
        var shine = scene.Create<ShapeRenderer>("Shine", on);
        shine.shape = ShapeKind.Circle;
        shine.size = size;
        shine.color = new Color(1, 1, 1, 0.6f);
        shine.sortingOrder = 2;
        shine.transform.localPosition = at;
    }

    /// <summary>Starts the tweens before the first frame step.</summary>
    private sealed class TweenPlayer(ShapeRenderer block, TextRenderer counter) : Component
    {
        /// <summary>
        /// Passes finished so far, forward and backward ones alike.
        /// </summary>
        private int _loops;

        protected override void Start()
        {
            var tw = Tweens;
            for (int i = 0; i < Eases.Length; i++)
            {
                var ball = Find("Ball " + Eases[i])!.transform;
                // Loops without end, every second pass running backwards: out in the first 2 s,
                // back in the next 2.
                tw.MoveX(ball, TrackEnd, GlideSeconds).SetEase(Eases[i]).SetLoops(-1, LoopType.Yoyo);
            }
            var b = block.transform;
            var seq = tw.Sequence();
            // Join runs the turn beside the rise, while Append waits for what came before: rise
            // and turn 0 to 0.8 s, growth to 1.1, colour to 1.4, pause to 1.6. The way back plays
            // this in reverse, so it opens with the pause.
            seq.Append(tw.Move(b, BlockTop, 0.8f).SetEase(Ease.OutBack))
               .Join(tw.LocalRotate(b, new Vector3(0, 0, 360), 0.8f).SetEase(Ease.InOutSine))
               .Append(tw.Scale(b, 1.6f, 0.3f).SetEase(Ease.OutQuad))
               .Append(tw.To(() => block.color, c => block.color = c, BlockLate, 0.3f, block))
               .AppendInterval(0.2f);
            // The count goes up before it is shown, so the first finished pass, at 1.6 s, reads
            // "loop 1".
            seq.SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => counter.text = "loop " + ++_loops);
            counter.text = "loop 0";
        }
    }
}
