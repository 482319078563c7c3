/*
 * Checks when a renderer's object is told that it came into view or went out of it. Road builds a
 * scene with a car and two cameras, and each test moves or switches something between steps, then
 * compares the car's journal of messages, stamped with their frame, with the expected one. The
 * order matters: a change made after a step first counts in the next frame. The line test reads
 * isVisible directly instead of a journal.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public sealed class VisibilityCallbackTests
{
    /// <summary>Notes the visibility messages its object receives, with the frame they came in.</summary>
    private sealed class Watcher : Component
    {
        public readonly List<string> Journal = new();
        /// <summary>
        /// When set, the object deactivates itself from inside its own message, so the host must
        /// cope with an object going inactive while visibility is being reported.
        /// </summary>
        public bool HideWhenUnseen;

        private void OnBecameVisible() => Journal.Add("visible@" + Time.frameCount);

        private void OnBecameInvisible()
        {
            Journal.Add("invisible@" + Time.frameCount);
            if (HideWhenUnseen) gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The scene callback fills the captured locals while the host is being constructed, which is
    /// why they can be returned as non-null right after it. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static (TestHost host, Watcher car, Camera road, Camera mirror) Road()
    {
        Watcher? car = null;
        Camera? road = null, mirror = null;
        var t = new TestHost(new[] { Scenes.One("Road", s =>
        {
            road = s.Create<Camera>("Main Camera");
            mirror = s.Create<Camera>("Mirror Camera");
            mirror.transform.position = new Vector3(100, 0, -10);
            // The mirror camera starts switched off, so until a test enables it only the main
            // camera can see the car.
            mirror.enabled = false;
            var go = s.Create("Car");
            go.transform.position = new Vector3(0, 0, 10);
            go.AddComponent<ShapeRenderer>();
            car = go.AddComponent<Watcher>();
        }) });
        return (t, car!, road!, mirror!);
    }

    public static TheoryData<string, string[]> Moves => new()
    {
        // Frame 1 draws it in view; each step below runs one more frame.
        { "stays", new[] { "visible@1" } },
        { "drives out", new[] { "visible@1", "invisible@2" } },
        { "drives out and back", new[] { "visible@1", "invisible@2", "visible@3" } },
        { "drives to the mirror", new[] { "visible@1" } },
        { "leaves the main camera's mask", new[] { "visible@1", "invisible@2" } },
        { "renderer switched off", new[] { "visible@1", "invisible@2" } },
        { "main camera switched off", new[] { "visible@1", "invisible@2" } },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_renderer_tells_its_object_when_some_camera_sees_it_and_when_none_does_any_more(string move, string[] journal)
    {
        var (t, car, road, mirror) = Road();
        using var _ = t;
        t.Step();
        var renderer = car.GetComponent<ShapeRenderer>()!;
        Assert.True(renderer.isVisible);
        switch (move)
        {
            case "drives out":
                car.transform.position = new Vector3(50, 0, 10);
                t.Step();
                break;
            case "drives out and back":
                car.transform.position = new Vector3(50, 0, 10);
                t.Step();
                car.transform.position = new Vector3(0, 0, 10);
                t.Step();
                break;
            case "drives to the mirror":
                // The mirror looks at x = 100, where the car is sent before the same step. One
                // camera loses the car in the frame in which the other gains it, so no message is
                // due and the journal stays at visible@1.
                mirror.enabled = true;
                car.transform.position = new Vector3(100, 0, 10);
                t.Step();
                break;
            case "leaves the main camera's mask":
                car.gameObject.layer = 9;
                // The mask keeps each layer bit except bit 9, the car's new layer, so the car
                // stays in place but is no longer drawn by this camera.
                road.cullingMask = ~(1 << 9);
                t.Step();
                break;
            case "renderer switched off":
                renderer.enabled = false;
                t.Step();
                break;
            case "main camera switched off":
                road.enabled = false;
                t.Step();
                break;
        }
        // Three idle frames follow, so a message that is repeated or comes late would show up as
        // an extra journal entry.
        t.Steps(3);
        Assert.Equal(journal, car.Journal);
        Assert.Equal(journal[^1].StartsWith("visible", StringComparison.Ordinal), renderer.isVisible);
    }

    [Fact]
    public void A_line_is_seen_while_any_of_its_points_is_in_view_wherever_its_object_stands()
    {
        using var t = new TestHost(new[] { Scenes.One("Lightning", s =>
        {
            s.Create<Camera>("Main Camera");
            var line = s.Create<LineRenderer>("Lightning");
            // The points count as world positions: added to the object's x of 80 they would lie at
            // 50 and 77, out of view. As given, the point at x = -3 is in view although the one at
            // -30 is far to the side.
            line.transform.position = new Vector3(80, 0, 0);
            line.SetPositions(new[] { new Vector3(-30, 0, 5), new Vector3(-3, 1, 5) });
        }) });
        t.Step();
        var line = t.Host.FindObjectOfType<LineRenderer>()!;
        Assert.True(line.isVisible);
        line.SetPositions(new[] { new Vector3(30, 0, 5), new Vector3(40, 1, 5) });
        t.Step();
        Assert.False(line.isVisible);
    }

    [Fact]
    public void A_car_that_no_camera_sees_can_switch_itself_off_and_is_seen_again_when_sent_back()
    {
        var (t, car, _, _) = Road();
        using var _ = t;
        car.HideWhenUnseen = true;
        t.Step();
        car.transform.position = new Vector3(-50, 0, 10);
        t.Step();
        Assert.False(car.gameObject.activeSelf);
        // The car is moved back while inactive and only then switched on, so frame 3 finds it in
        // view. The exact journal also shows that switching off in frame 2 added no second
        // invisible message.
        car.transform.position = new Vector3(0, 0, 10);
        car.gameObject.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "visible@1", "invisible@2", "visible@3" }, car.Journal);
    }
}
