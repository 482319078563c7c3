/*
 * Runs a ShotControl over a temp folder of its own, playing the requester by writing the request
 * file by hand. Two requests pass in turn through the same control and log, so the check for no
 * errors has to come before the blank request logs one.
 */
using Engine;
using Ovoleta.App;

namespace Window.Tests;

public sealed class ShotControlTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-control-" + Guid.NewGuid().ToString("N"));

    public ShotControlTests() => Directory.CreateDirectory(_dir);

    [Fact]
    public void A_screenshot_request_names_its_path_until_it_is_done_and_an_empty_one_is_dropped_as_an_error()
    {
        var log = new Log();
        var control = new ShotControl(_dir, log);
        var request = Path.Combine(_dir, ShotControl.RequestName);
        Assert.Null(control.Pending());

        File.WriteAllText(request, "/tmp/out/hub.png\n");
        Assert.Equal("/tmp/out/hub.png", control.Pending());
        // A second ask gives the same path, so reading does not use the request up; Done does.
        Assert.Equal("/tmp/out/hub.png", control.Pending());
        control.Done();
        Assert.False(File.Exists(request));
        Assert.Null(control.Pending());
        Assert.DoesNotContain(log.Recent, l => l.Level == LogLevel.Error);

        File.WriteAllText(request, "  ");
        Assert.Null(control.Pending());
        Assert.False(File.Exists(request));
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Error);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
