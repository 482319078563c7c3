/*
 * Checks how requests left as files in a folder are answered, using a temporary folder and no
 * window. The tests write a request, call ControlFolder directly and look at what it returns,
 * writes and deletes. State answers need a host that is stepped between two calls, because
 * movement is found by comparing frames.
 */
using Engine;
using Ovoleta.App;

namespace Window.Tests;

public sealed class ControlFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-control-" + Guid.NewGuid().ToString("N"));

    public ControlFolderTests() => Directory.CreateDirectory(_dir);

    [Fact]
    public void A_screenshot_request_names_its_path_until_it_is_done_and_an_empty_one_is_dropped_as_an_error()
    {
        var log = new Log();
        var control = new ControlFolder(_dir, log);
        var request = Path.Combine(_dir, ControlFolder.RequestName);
        Assert.Null(control.Pending());

        // The line break at the end is not part of the path that comes back.
        File.WriteAllText(request, "/tmp/out/hub.png\n");
        Assert.Equal("/tmp/out/hub.png", control.Pending());
        // Asking again gives the same path: only Done removes the request.
        Assert.Equal("/tmp/out/hub.png", control.Pending());
        control.Done();
        Assert.False(File.Exists(request));
        Assert.Null(control.Pending());
        Assert.DoesNotContain(log.Recent, l => l.Level == LogLevel.Error);

        // Blank text is dropped by Pending itself, without a call to Done.
        File.WriteAllText(request, "  ");
        Assert.Null(control.Pending());
        Assert.False(File.Exists(request));
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_state_request_is_answered_with_the_scene_the_frame_the_rest_and_the_named_objects_and_then_removed()
    {
        using var t = new Engine.Headless.TestHost(new[]
        {
            new DelegateScene("Page", s =>
            {
                s.Create("Shown");
                s.Create("Hidden").SetActive(false);
            }),
        });
        var control = new ControlFolder(_dir, new Log());
        var request = Path.Combine(_dir, ControlFolder.StateName);
        var answer = Path.Combine(_dir, ControlFolder.AnswerName);
        control.AnswerState(t.Host);
        Assert.False(File.Exists(answer));

        t.Steps(Settling.WakeFrames + 1);
        // A tween one second long is still running when the first answer is written, which
        // therefore must not report itself settled.
        t.Host.Tweens.To(0, 1, 1f, _ => { });
        File.WriteAllLines(request, ["Shown", "Hidden", "Nowhere"]);
        control.AnswerState(t.Host);
        Assert.False(File.Exists(answer)); // the first frame only notes where the objects stand
        // Moved between the two calls, so the second finds Shown away from its noted place and
        // calls it moving.
        t.Host.Find("Shown")!.transform.position = new System.Numerics.Vector3(1, 0, 0);
        t.Step();
        control.AnswerState(t.Host);
        Assert.False(File.Exists(request));
        var moving = AppState.Parse(File.ReadAllText(answer));
        Assert.Equal(("Page", t.Host.Time.frameCount, false), (moving.Scene, moving.Frame, moving.Settled));
        Assert.Equal(new Dictionary<string, string> { ["Shown"] = "active moving", ["Hidden"] = "inactive", ["Nowhere"] = "missing" }, moving.Objects);
        // A position comes only with the active object; the inactive and the missing one give
        // null.
        Assert.Equal((new System.Numerics.Vector3(1, 0, 0), null, null), (moving.At("Shown"), moving.At("Hidden"), moving.At("Nowhere")));

        // Enough steps for the tween to end and Shown to come to rest.
        t.Steps(90);
        File.WriteAllText(request, "Shown");
        // A new request again takes two calls with a step between; the file read below is the one
        // the second call wrote.
        control.AnswerState(t.Host);
        t.Step();
        control.AnswerState(t.Host);
        var rested = AppState.Parse(File.ReadAllText(answer));
        Assert.True(rested.Settled, rested.Text);
        Assert.Equal("active", rested.Objects["Shown"]);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
