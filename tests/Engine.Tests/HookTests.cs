/*
 * Checks that an exception thrown by a pointer hook, a fixed-step hook or a scene-loaded listener
 * ends up in the host's error log and does not stop the frame. One test body plants the thrower
 * its case names, steps once, then reads a probe's journal and the log.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class HookTests
{
    [Theory]
    [InlineData("pointer hook")]
    [InlineData("fixed-step hook")]
    [InlineData("scene-loaded listener")]
    public void A_failing_hook_is_logged_and_the_frame_goes_on(string hook)
    {
        using var t = new TestHost(Scenes.Empty("Boot", "Hub"));
        var journal = new List<string>();
        var probe = t.Host.CreateObject("Witness").AddProbe(journal);
        probe.NoteFrames = true;
        // The listener case replaces Boot with Hub, so the probe must outlive the scene change to
        // witness the frame.
        t.Host.Scenes.DontDestroyOnLoad(probe.gameObject);
        switch (hook)
        {
            case "pointer hook": t.Host.PointerHooks.Add(() => throw new InvalidOperationException("boom")); break;
            case "fixed-step hook": t.Host.FixedStepHooks.Add(_ => throw new InvalidOperationException("boom")); break;
            default:
                t.Host.Scenes.SceneLoaded += _ => throw new InvalidOperationException("boom");
                t.Host.Scenes.LoadScene("Hub");
                break;
        }

        // The fixed-step case depends on this frame holding at least one fixed step; otherwise its
        // hook would never throw.
        t.Step(0.02f);

        Assert.Contains("Witness:LateUpdate@1", journal);
        Assert.Contains(t.Host.Log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
