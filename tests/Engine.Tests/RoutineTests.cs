/*
 * Pins down when a coroutine resumes, and what stops it. Each test makes a TestHost with empty
 * scenes, puts a component on an object, lets it start a routine and steps frames, mostly of a
 * fixed length, so that the frame of each resume can be worked out beforehand. The routines leave
 * frame numbers, counts or lines in fields and locals, which the test reads after stepping. Waiter
 * goes through the kinds of wait one by one, and StepWatcher follows the physics steps of a
 * falling ball.
 */
using System.Collections;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class RoutineTests
{
    /// <summary>Starts one routine in its frame step of frame 1 and notes when it comes back.</summary>
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Called inside the routine, so the wait object is made in frame 1 and not when the test
        /// is set up. It gets the waiter because some waits need its Time or Scenes.
        /// </summary>
        public Func<Waiter, object?> MakeWait = _ => null;
        /// <summary>
        /// Stays -1 if the wait never ends, which is what the frozen rows expect.
        /// </summary>
        public long ResumedAt = -1;
        public bool ResumedAfterGui;
        private long _guiFrame;

        protected internal override void Update()
        {
            // The check on the frame keeps later updates from starting the routine again.
            if (Time.frameCount == 1) StartCoroutine(Body());
        }

        protected internal override void OnGUI() => _guiFrame = Time.frameCount;

        private IEnumerator Body()
        {
            yield return MakeWait(this);
            ResumedAt = Time.frameCount;
            // Before the GUI pass _guiFrame still holds the previous frame, so this is true only
            // for a resume that comes after OnGUI in the same frame.
            ResumedAfterGui = _guiFrame == Time.frameCount;
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a wait and this makes the object for
    /// it.
    /// </summary>
    private static object? Wait(string kind, Waiter w) => kind switch
    {
        "null" => null,
        "seconds" => new WaitForSeconds(0.5f),
        "realtime" => new WaitForSecondsRealtime(0.5f),
        "end of frame" => new WaitForEndOfFrame(),
        "until frame 4" => new WaitUntil(() => w.Time.frameCount >= 4),
        "scene load" => w.Scenes.LoadSceneAsync("Next"),
        "nested" => Nested(),
        "physics step" => new WaitForFixedUpdate(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static IEnumerator Nested()
    {
        yield return null;
        yield return null;
    }

    // Frames of 0.125 s add up exactly, so game-time waits land on a known frame.
    [Theory]
    [InlineData("null", 1f, 2, false)]
    [InlineData("seconds", 1f, 5, false)]        // started at 0.125 s, due at 0.625 s
    [InlineData("seconds", 0.5f, 9, false)]      // game time runs at half speed
    [InlineData("seconds", 0f, -1, false)]       // frozen game time never gets there
    [InlineData("realtime", 0f, 5, false)]       // real time ignores the scale
    [InlineData("end of frame", 1f, 1, true)]    // same frame, after the GUI pass
    [InlineData("until frame 4", 1f, 4, false)]
    [InlineData("scene load", 1f, 3, false)]     // 0.9 in frame 2, activated in frame 3
    [InlineData("nested", 1f, 3, false)]         // the nested routine's two frames, then straight on
    [InlineData("physics step", 1f, 2, false)]   // the first physics step of the next frame
    [InlineData("physics step", 0f, -1, false)]  // frozen time takes no physics steps
    public void Each_wait_resumes_on_its_own_frame(string wait, float timeScale, long expectedFrame, bool afterGui)
    {
        using var t = new TestHost(Scenes.Empty("First", "Next"));
        t.Host.Time.timeScale = timeScale;
        var waiter = t.Host.CreateObject("Waiter").AddComponent<Waiter>();
        waiter.MakeWait = w => Wait(wait, w);
        // The "scene load" row replaces the active scene, which would destroy the waiter before it
        // could note its frame.
        t.Host.Scenes.DontDestroyOnLoad(waiter.gameObject);

        // Enough frames for the slowest row: at half speed a frame adds 0.0625 s, so 0.5 s takes
        // eight frames after frame 1, which is frame 9.
        t.Steps(20, 0.125f);

        Assert.Equal(expectedFrame, waiter.ResumedAt);
        // A wait that never ended has no GUI order to check.
        if (expectedFrame > 0) Assert.Equal(afterGui, waiter.ResumedAfterGui);
        t.AssertNoErrors();
    }

    /// <summary>Notes, per physics step, where a falling ball is in FixedUpdate and where its routine finds it.</summary>
    private sealed class StepWatcher : Component
    {
        /// <summary>
        /// Has to be set before the first frame, because the routine reads the position as soon as
        /// Start runs it.
        /// </summary>
        public Rigidbody Ball = null!;
        public readonly List<string> Lines = new();
        public int Resumes;

        protected internal override void Start() => StartCoroutine(EveryStep());
        protected internal override void FixedUpdate() => Lines.Add("fixed");
        protected internal override void OnCollisionEnter(Component other) => Lines.Add("contact");

        private IEnumerator EveryStep()
        {
            while (true)
            {
                // Read just before the wait, so the comparison below spans one physics step.
                float before = Ball.position.Y;
                yield return new WaitForFixedUpdate();
                Resumes++;
                // Frames last 0.05 s and steps 0.02 s here, so a resume outside the physics step
                // would show the frame's delta instead.
                Lines.Add(Time.deltaTime == Time.fixedDeltaTime ? "wait" : "wait at a frame's pace");
                // The ball comes to rest with its centre near 0.5. Above 0.6 it is still falling,
                // so each step must have lowered it; nearer the floor it may stand still.
                if (before > 0.6f && Ball.position.Y >= before) Lines.Add("the world had not moved");
            }
        }
    }

    [Fact]
    public void The_physics_step_wait_resumes_once_per_step_after_the_world_moved_and_its_contacts_were_heard()
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var floor = t.Host.CreateObject("Floor").AddComponent<BoxCollider>();
        floor.size = new System.Numerics.Vector3(10, 1, 10);
        // A box one unit high with its centre at -0.5 has its top at y = 0, half a unit below the
        // ball's lowest point.
        floor.transform.position = new System.Numerics.Vector3(0, -0.5f, 0);
        var ball = t.Host.CreateObject("Ball");
        ball.transform.position = new System.Numerics.Vector3(0, 1, 0);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        var watcher = ball.AddComponent<StepWatcher>();
        watcher.Ball = ball.AddComponent<Rigidbody>();

        // Frames of 0.05 s take two or three steps of 0.02 s: 50 steps in a second, of which the first
        // frame's two come before the routine starts.
        t.Steps(20, 0.05f);
        Assert.Equal(48, watcher.Resumes);
        Assert.DoesNotContain("the world had not moved", watcher.Lines);
        Assert.DoesNotContain("wait at a frame's pace", watcher.Lines);
        int contact = watcher.Lines.IndexOf("contact");
        // Rules out -1 for "no contact" and makes contact - 1 a valid place in the list.
        Assert.True(contact > 0, "the ball reached the floor");
        // The order within one step is FixedUpdate, then the collision callbacks, then the
        // routines that wait for the step.
        Assert.Equal(["fixed", "contact", "wait"], watcher.Lines.Skip(contact - 1).Take(3));

        // With game time stopped, ten more frames take no physics step, so the count stays where
        // it was.
        t.Host.Time.timeScale = 0;
        t.Steps(10, 0.05f);
        Assert.Equal(48, watcher.Resumes);
        t.AssertNoErrors();
    }

    // Asked between frames; only a deferred destroy leaves the routine the next frame's routine step.
    [Theory]
    [InlineData("Destroy(object)", 1)]
    [InlineData("DestroyImmediate(object)", 0)]
    [InlineData("Destroy(component)", 0)]
    [InlineData("SetActive(false)", 0)]
    [InlineData("scene load", 0)]
    [InlineData("StopAllCoroutines", 0)]
    public void A_routine_stops_with_its_owner(string ending, int ticksAfter)
    {
        using var t = new TestHost(Scenes.Empty("First", "Next"));
        var owner = t.Host.CreateObject("Owner").AddProbe([]);
        int ticks = 0;
        var routine = owner.StartCoroutine(Tick());
        t.Steps(2);

        switch (ending)
        {
            case "Destroy(object)": owner.Destroy(owner.gameObject); break;
            case "DestroyImmediate(object)": t.Host.DestroyImmediate(owner.gameObject); break;
            case "Destroy(component)": owner.Destroy(owner); break;
            case "SetActive(false)": owner.gameObject.SetActive(false); break;
            // The load happens in the next frame, and the 0 in its row asks that the old scene
            // goes before that frame's routine step.
            case "scene load": t.Host.Scenes.LoadScene("Next"); break;
            case "StopAllCoroutines": owner.StopAllCoroutines(); break;
        }
        // Taken after the ending, so only ticks that still slip through are counted.
        int before = ticks;
        t.Steps(4);

        Assert.Equal(ticksAfter, ticks - before);
        Assert.True(routine.isDone);
        // A stopped routine must also leave the host's list, or the list would grow with each one.
        Assert.Equal(0, t.Host.Routines.Count);

        IEnumerator Tick()
        {
            // Never ends by itself, so isDone can only come from the ending under test.
            while (true) { yield return null; ticks++; }
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_StartCoroutine()
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var owner = t.Host.CreateObject("Owner").AddProbe([]);
        var steps = new List<string>();

        owner.StartCoroutine(Body());
        // No frame has been stepped yet, so the first line must have been written during the call
        // itself.
        Assert.Equal(["before the wait"], steps);
        t.Step();
        Assert.Equal(["before the wait", "after the wait"], steps);

        IEnumerator Body()
        {
            steps.Add("before the wait");
            yield return null;
            steps.Add("after the wait");
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_without_stopping_the_frame()
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var journal = new List<string>();
        var owner = t.Host.CreateObject("Owner").AddProbe(journal);
        // Makes the probe write its frame calls with their frame number, as in the entry checked
        // below.
        owner.NoteFrames = true;
        var routine = owner.StartCoroutine(Fails());

        t.Steps(2);

        Assert.True(routine.isDone);
        // The routine throws in the first frame; the owner's LateUpdate in the second shows that
        // its component goes on running.
        Assert.Contains("Owner:LateUpdate@2", journal);
        Assert.Single(t.Host.Log.Errors);

        static IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
