/*
 * Pins the order in which the host calls a component's callbacks, from waking and starting through
 * the frame passes to destruction. Most tests hang probes on objects, let them write entries such
 * as "A:Update@2" into a journal list, step the host a known number of frames and compare the
 * whole list, so an extra, missing or misplaced call fails. The number after @ is the frame,
 * counted from 1 at the first step. Objects made by a scene builder wake after the builder
 * returns, while those made through the host wake at once.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Awake_and_OnEnable_run_at_creation_and_Start_before_the_first_Update()
    {
        var journal = new List<string>();
        using var t = new TestHost(Scenes.Empty("Main"));
        var probe = t.Host.CreateObject("A").AddProbe(journal);
        probe.NoteFrames = true;

        // No step has run yet, so both calls must have come from within AddProbe.
        Assert.Equal(["A:Awake", "A:OnEnable"], journal);
        t.Steps(2);
        Assert.Equal(["A:Awake", "A:OnEnable", "A:Start", "A:Update@1", "A:LateUpdate@1", "A:Update@2", "A:LateUpdate@2"], journal);
        t.AssertNoErrors();
    }

    /// <summary>
    /// Counts each pass separately; the two classes derived from it show which Update the host
    /// reaches.
    /// </summary>
    private class Stepper : Component
    {
        public int Updates, FixedUpdates, LateUpdates, Guis;
        protected internal override void Update() => Updates++;
        protected internal override void FixedUpdate() => FixedUpdates++;
        protected internal override void LateUpdate() => LateUpdates++;
        protected internal override void OnGUI() => Guis++;
    }

    /// <summary>Overrides nothing itself: the callbacks come from its base.</summary>
    private sealed class InheritedStepper : Stepper
    {
    }

    /// <summary>Hides the base's Update with a method of its own, which the host never calls.</summary>
    private sealed class HidingStepper : Stepper
    {
        public int Hidden;
        /// <summary>
        /// The new modifier gives this method no tie to the virtual one, so a call made through
        /// Component still lands in Stepper.Update and Hidden stays 0.
        /// </summary>
        public new void Update() => Hidden++;
    }

    [Fact]
    public void Callbacks_inherited_from_a_base_class_run_every_frame_and_a_hiding_method_does_not()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var inherited = t.Host.CreateObject("Inherited").AddComponent<InheritedStepper>();
        var hiding = t.Host.CreateObject("Hiding").AddComponent<HidingStepper>();
        t.Steps(5);

        foreach (var s in new Stepper[] { inherited, hiding })
        {
            Assert.Equal(5, s.Updates);
            Assert.Equal(5, s.LateUpdates);
            Assert.Equal(5, s.Guis);
            // Fixed steps follow an interval of their own, so their number need not equal the five
            // frames; it is enough that some came.
            Assert.True(s.FixedUpdates > 0, "no fixed step reached the component");
        }
        Assert.Equal(0, hiding.Hidden);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_scene_build_wakes_its_components_only_once_the_whole_scene_exists()
    {
        var journal = new List<string>();
        bool sawLaterObject = false;
        // Starts at -1 so that a builder that never ran cannot pass for one that noted nothing.
        int notedDuringBuild = -1;
        var scene = Scenes.One("Main", s =>
        {
            // OnAwake is assigned after AddProbe has returned, which works only because waking is
            // put off until the build is over. By then Second exists, although it is created after
            // First.
            s.Create("First").AddProbe(journal).OnAwake = p => sawLaterObject = p.Find("Second") != null;
            s.Create("Second").AddProbe(journal);
            notedDuringBuild = journal.Count;
        });

        using var t = new TestHost([scene]);

        Assert.Equal(0, notedDuringBuild);
        Assert.True(sawLaterObject);
        Assert.Equal(["First:Awake", "First:OnEnable", "Second:Awake", "Second:OnEnable"], journal);
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("its parent")]
    public void An_inactive_object_wakes_when_it_is_first_activated(string whatIsInactive)
    {
        var journal = new List<string>();
        GameObject switched = null!;
        var scene = Scenes.One("Main", s =>
        {
            var parent = s.Create("Parent");
            var child = s.Create("Child", parent.transform);
            child.AddProbe(journal).NoteFrames = true;
            switched = whatIsInactive == "itself" ? child : parent;
            // Switched off inside the builder, before the scene wakes, so Awake is still owed to
            // the child when the test activates it.
            switched.SetActive(false);
        });
        using var t = new TestHost([scene]);
        t.Steps(3);
        Assert.Empty(journal);

        switched.SetActive(true);
        // Activation wakes the child inside SetActive itself, without waiting for a step; only
        // Start waits for the next frame.
        Assert.Equal(["Child:Awake", "Child:OnEnable"], journal);
        t.Step();
        // The three steps spent inactive still counted, so the first Update comes in frame 4.
        Assert.Equal(["Child:Awake", "Child:OnEnable", "Child:Start", "Child:Update@4", "Child:LateUpdate@4"], journal);
    }

    [Fact]
    public void Start_runs_once_before_the_first_Update_also_for_a_component_enabled_later()
    {
        var journal = new List<string>();
        Probe probe = null!;
        var scene = Scenes.One("Main", s =>
        {
            probe = s.Create("A").AddProbe(journal);
            probe.NoteFrames = true;
            // A disabled component on an active object still gets Awake, but neither OnEnable nor
            // Start until it is enabled.
            probe.enabled = false;
        });
        using var t = new TestHost([scene]);
        t.Steps(2);
        Assert.Equal(["A:Awake"], journal);

        probe.enabled = true;
        t.Step();
        // Off and on again between two frames adds an OnDisable and OnEnable pair, but no second
        // Start in frame 4.
        probe.enabled = false;
        probe.enabled = true;
        t.Step();

        Assert.Equal(["A:Awake", "A:OnEnable", "A:Start", "A:Update@3", "A:LateUpdate@3",
            "A:OnDisable", "A:OnEnable", "A:Update@4", "A:LateUpdate@4"], journal);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("disabled")]
    [InlineData("moved under an inactive parent")]
    public void A_component_switched_off_before_its_start_starts_when_switched_on_again_however_long_it_waited(string how)
    {
        var journal = new List<string>();
        using var t = new TestHost(Scenes.Empty("Main"));
        var parked = t.Host.CreateObject("Parked");
        parked.SetActive(false);
        var probe = t.Host.CreateObject("A").AddProbe(journal);
        probe.NoteFrames = true;
        // Switched off in the frame it was made, as a pool parks the copies it makes.
        void Switch(bool on)
        {
            // Each way of switching off must leave the same journal. Under the inactive parent the
            // object's own active flag stays on, and it is the parent that makes it inactive; a
            // null parent puts it back at the root.
            switch (how)
            {
                case "deactivated": probe.gameObject.SetActive(on); break;
                case "disabled": probe.enabled = on; break;
                default: probe.transform.SetParent(on ? null : parked.transform); break;
            }
        }
        // No step has run since the probe was made, so it is switched off with its Start still
        // pending.
        Switch(false);
        t.Steps(5);
        // Five frames pass without a Start, and the pending one must neither be lost nor run while
        // the probe is off.
        Assert.Equal(["A:Awake", "A:OnEnable", "A:OnDisable"], journal);

        Switch(true);
        t.Step();
        // By now Start has run, so this second round of off and on must bring only OnDisable and
        // OnEnable.
        Switch(false);
        Switch(true);
        t.Step();
        Assert.Equal(["A:Awake", "A:OnEnable", "A:OnDisable", "A:OnEnable", "A:Start", "A:Update@6", "A:LateUpdate@6",
            "A:OnDisable", "A:OnEnable", "A:Update@7", "A:LateUpdate@7"], journal);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_component_made_during_Update_starts_in_the_next_frame()
    {
        var journal = new List<string>();
        using var t = new TestHost(Scenes.Empty("Main"));
        // The maker writes to a list of its own, which keeps its entries out of the journal under
        // test.
        var maker = t.Host.CreateObject("Maker").AddProbe([]);
        maker.OnUpdate = p =>
        {
            // Acts in frame 2 only. The new object wakes within that frame, but its Start and
            // first Update come in frame 3, even though it was made while frame 2 was still
            // stepping.
            if (p.Time.frameCount != 2) return;
            p.Host.CreateObject("Made").AddProbe(journal).NoteFrames = true;
        };

        t.Steps(3);

        Assert.Equal(["Made:Awake", "Made:OnEnable", "Made:Start", "Made:Update@3", "Made:LateUpdate@3"], journal);
    }

    /// <summary>Notes its number in a shared journal at each frame step.</summary>
    private sealed class Numbered : Component
    {
        public int Number;
        public List<int> Journal = [];
        protected internal override void Update() => Journal.Add(Number);
    }

    /// <summary>Holds data only: it has no callback for the frame's passes.</summary>
    private sealed class DataOnly : Component
    {
    }

    [Fact]
    public void A_pool_mostly_destroyed_leaves_its_survivors_and_the_ones_made_after_stepping_in_creation_order()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var journal = new List<int>();
        var pool = new List<Numbered>();
        Numbered Make(int n)
        {
            // The component is already awake when its number and journal are set; this is in time
            // because Update first runs at the next step.
            var c = t.Host.CreateObject("Item " + n).AddComponent<Numbered>();
            (c.Number, c.Journal) = (n, journal);
            return c;
        }
        for (int n = 0; n < 200; n++) pool.Add(Make(n));
        // Components of data in between, which take no part in the frame's passes.
        for (int n = 0; n < 50; n++) t.Host.CreateObject("Data " + n).AddComponent<DataOnly>();
        t.Step();
        // One step notes 0 to 199 once each in creation order, so the data components in between
        // neither add entries nor disturb the order.
        Assert.Equal(Enumerable.Range(0, 200), journal);

        // Three in four go (enough for the host to let go of them), some destroyed at once and some at
        // the frame's end; then a few more are made.
        for (int n = 0; n < 200; n++)
            if (n % 4 != 0) { if (n % 2 == 0) t.Host.DestroyImmediate(pool[n].gameObject); else t.Host.Destroy(pool[n].gameObject); }
        // The 50 destroyed at once (2, 6, 10 and so on) are gone already; the 100 odd ones go at
        // the end of this frame. What this step notes is cleared below.
        t.Step();
        // Made after the mass removal, so these five must be placed behind the survivors and not
        // into the gaps.
        for (int n = 200; n < 205; n++) Make(n);
        journal.Clear();
        t.Steps(2);

        // Survivors are 0, 4, 8 up to 196, followed by 200 to 204: 55 numbers a frame, expected
        // twice over for the two steps.
        var once = Enumerable.Range(0, 200).Where(n => n % 4 == 0).Concat(Enumerable.Range(200, 5)).ToArray();
        Assert.Equal(once.Concat(once), journal);
        t.AssertNoErrors();
    }

    public static TheoryData<bool, string[]> DestroyCases => new()
    {
        // The victim still takes its frame step and late step, then goes at the end of the frame.
        { false, ["Victim:Update@1", "Victim:LateUpdate@1", "Victim:OnDisable", "Victim:OnDestroy"] },
        { true, ["Victim:OnDisable", "Victim:OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(DestroyCases))]
    public void Destroy_waits_for_the_end_of_the_frame_and_DestroyImmediate_does_not(bool immediate, string[] expected)
    {
        var journal = new List<string>();
        bool foundRightAfter = false;
        using var t = new TestHost(Scenes.Empty("Main"));
        // The killer is made first, so it steps before its victim in the same frame.
        var killer = t.Host.CreateObject("Killer").AddProbe([]);
        var victim = t.Host.CreateObject("Victim").AddProbe(journal);
        victim.NoteFrames = true;
        killer.OnUpdate = p =>
        {
            // This runs in the killer's Update, before the victim's turn. An immediate destruction
            // therefore also costs the victim its Update and LateUpdate of this frame.
            if (immediate) p.Host.DestroyImmediate(victim.gameObject); else p.Destroy(victim.gameObject);
            foundRightAfter = p.Find("Victim") != null;
        };
        // Drops the victim's Awake and OnEnable, which were noted when it was created.
        journal.Clear();

        t.Step();

        // Start is filtered out, so the expected lists speak only of the frame passes and the
        // teardown.
        Assert.Equal(expected, journal.Where(j => j != "Victim:Start"));
        // Find still returns a victim that is only marked for the end of the frame, but not one
        // destroyed immediately.
        Assert.Equal(!immediate, foundRightAfter);
        Assert.Null(t.Host.Find("Victim"));
        // The C# references stay valid after destruction, and both the component and its object
        // report it through IsDestroyed.
        Assert.True(victim.IsDestroyed && victim.gameObject.IsDestroyed);
        t.AssertNoErrors();
    }

    [Fact]
    public void Destroying_a_parent_tears_down_its_children_and_skips_what_never_woke()
    {
        var journal = new List<string>();
        using var t = new TestHost(Scenes.Empty("Main"));
        var parent = t.Host.CreateObject("Parent");
        parent.AddProbe(journal);
        t.Host.CreateObject("Child", parent.transform).AddProbe(journal);
        var sleeper = t.Host.CreateObject("Sleeper", parent.transform);
        // Switched off before the probe is added, so that probe never wakes and must get no
        // OnDestroy either.
        sleeper.SetActive(false);
        sleeper.AddProbe(journal);
        t.Step();
        journal.Clear();

        t.Host.Destroy(parent);
        t.Step();

        // Children go before their parent, and each component gets OnDisable before OnDestroy. The
        // sleeper leaves no entry.
        Assert.Equal(["Child:OnDisable", "Child:OnDestroy", "Parent:OnDisable", "Parent:OnDestroy"], journal);
        Assert.Empty(t.Host.FindAllContaining(""));
    }

    [Fact]
    public void Destroying_an_inactive_object_that_once_woke_calls_OnDestroy_without_OnDisable()
    {
        var journal = new List<string>();
        using var t = new TestHost(Scenes.Empty("Main"));
        var go = t.Host.CreateObject("A");
        go.AddProbe(journal);
        // The probe woke when it was added, so OnDestroy is owed to it. Its OnDisable is spent
        // here and cleared from the journal, and must not come a second time.
        go.SetActive(false);
        journal.Clear();

        t.Host.Destroy(go);
        t.Step();

        Assert.Equal(["A:OnDestroy"], journal);
    }

    [Theory]
    [InlineData("object deactivated", false)]
    [InlineData("component disabled", true)]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_component_does_not(string how, bool keepsRunning)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var probe = t.Host.CreateObject("A").AddProbe([]);
        int ticks = 0;
        var routine = probe.StartCoroutine(Tick());
        t.Steps(2);
        // One tick a frame from the first step on: by then the routine has already reached its
        // first yield.
        Assert.Equal(2, ticks);

        if (how == "object deactivated") probe.gameObject.SetActive(false); else probe.enabled = false;
        t.Steps(2);
        if (how == "object deactivated") probe.gameObject.SetActive(true); else probe.enabled = true;
        t.Steps(2);

        // Disabling the component lets all six steps tick. Deactivating the object ends the
        // routine for good: it stays at 2 even after the object is active again, and isDone turns
        // true.
        Assert.Equal(keepsRunning ? 6 : 2, ticks);
        Assert.Equal(!keepsRunning, routine.isDone);

        System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }
    }
}
