/*
 * Checks how GameObject.SendMessage finds handlers by name on an object's components and what it
 * does when none fits. The nested components record each call as text in their Got lists, which
 * the tests compare with the expected calls. Each test creates its own host and target object, so
 * no record carries over.
 */
using System.Collections;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class MessageTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Stays at -1 until the routine resumes, so a routine that never gets past its yield
        /// cannot pass for one resumed in frame 0.
        /// </summary>
        public long CountdownResumedAt = -1;

        /// <summary>
        /// Private, so the cases also show that a handler need not be public.
        /// </summary>
        private void Ping() => Got.Add("Ping()");
        public void Take(int n) => Got.Add($"Take({n})");
        public void Named(string? s) => Got.Add($"Named({s ?? "null"})");

        /// <summary>
        /// The call is recorded before the yield and the frame number after it, which tells a
        /// routine that was merely started from one that was carried on.
        /// </summary>
        public IEnumerator Countdown()
        {
            Got.Add("Countdown()");
            yield return null;
            CountdownResumedAt = Time.frameCount;
        }
    }

    /// <summary>A second component on the same object, so that a message is seen to reach every one.</summary>
    private sealed class Echo : Component
    {
        public readonly List<string> Got = new();
        public void Take(int n) => Got.Add($"Take({n})");
    }

    /// <summary>
    /// The columns are the message, its argument, whether a receiver is required, the recorded call
    /// (empty when no handler runs) and whether an error is logged. An argument that does not fit
    /// counts as a missing handler: an error when required, silence when not.
    /// </summary>
    public static TheoryData<string, object?, bool, string, bool> Cases => new()
    {
        { "Ping", null, true, "Ping()", false },
        { "Ping", 5, true, "Ping()", false },              // a handler without a parameter ignores the argument
        { "Take", 5, true, "Take(5)", false },
        { "Take", "five", true, "", true },                 // the argument must fit the parameter
        { "Take", null, true, "", true },                   // and null does not fit an int
        { "Named", "Ann", true, "Named(Ann)", false },
        { "Named", null, true, "Named(null)", false },
        { "Missing", null, true, "", true },
        { "Missing", null, false, "", false },
        { "Take", "five", false, "", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_message_reaches_the_handler_that_fits_and_a_required_one_that_is_missing_is_an_error(
        string method, object? arg, bool require, string expectedCall, bool expectError)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var go = t.Host.CreateObject("Target");
        var receiver = go.AddComponent<Receiver>();

        go.SendMessage(method, arg, require);

        // Joining the whole list also catches a handler that ran twice, as "Take(5),Take(5)" would
        // not match.
        Assert.Equal(expectedCall, string.Join(",", receiver.Got));
        Assert.Equal(expectError, t.Host.Log.Errors.Count == 1);
        if (expectError) Assert.Contains(method, t.Host.Log.Errors[0]);
    }

    [Fact]
    public void Every_component_of_the_object_gets_the_message()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var go = t.Host.CreateObject("Target");
        var receiver = go.AddComponent<Receiver>();
        var echo = go.AddComponent<Echo>();

        go.SendMessage("Take", 3);

        Assert.Equal(["Take(3)"], receiver.Got);
        Assert.Equal(["Take(3)"], echo.Got);
    }

    private class Menu : Component
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Reflection on a derived type does not list private methods of its base, so finding this
        /// one on a QuitMenu takes a look at the base class itself.
        /// </summary>
        private void OnBack() => Got.Add("Menu.OnBack()");
        protected virtual void Close() => Got.Add("Menu.Close()");
    }

    private sealed class QuitMenu : Menu
    {
        /// <summary>
        /// Close is declared on both classes, so a search through the hierarchy meets it twice but
        /// must call it only once, as the override.
        /// </summary>
        protected override void Close() => Got.Add("QuitMenu.Close()");
    }

    [Fact]
    public void Handlers_declared_on_a_base_class_are_found_once_even_when_private_or_overridden()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var go = t.Host.CreateObject("Target");
        var menu = go.AddComponent<QuitMenu>();

        go.SendMessage("OnBack");
        go.SendMessage("Close");

        Assert.Equal(["Menu.OnBack()", "QuitMenu.Close()"], menu.Got);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_handler_returning_an_enumerator_runs_as_a_routine_of_its_component()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var go = t.Host.CreateObject("Target");
        var receiver = go.AddComponent<Receiver>();
        // This step uses up frame 1, so the routine started after it resumes in frame 2.
        t.Step();

        go.SendMessage("Countdown");
        t.Step();

        Assert.Equal(["Countdown()"], receiver.Got);
        Assert.Equal(2, receiver.CountdownResumedAt);
        t.AssertNoErrors();
    }

    [Fact]
    public void An_inactive_object_receives_nothing()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var go = t.Host.CreateObject("Target");
        var receiver = go.AddComponent<Receiver>();
        go.SetActive(false);

        // With no receiver required, the message may go unanswered, and the empty list alone
        // decides the test.
        go.SendMessage("Take", 1, requireReceiver: false);

        Assert.Empty(receiver.Got);
    }
}
