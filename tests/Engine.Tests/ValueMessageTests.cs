/*
 * Checks sending a message with a value to an object, which calls the methods of that name on its
 * components. Receiver has one method for each way a name can match or fail to, and Second repeats
 * Point so that two components answer the same message. The tests send, then read what the
 * receivers stored and what the host's error log holds.
 */
using System.Collections;
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class ValueMessageTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        public Vector3 Last;
        /// <summary>
        /// Private on purpose for the test's reach: a message must find it all the same.
        /// </summary>
        private void Point(Vector3 p) => Last = p;
        public void Ping() => Got.Add("Ping()");
        public void Boxed(object o) => Got.Add($"Boxed({o})");
        public void Wrong(string s) => Got.Add(s);
        public void Fails(int n) => throw new InvalidOperationException("no " + n);

        /// <summary>
        /// Returns an enumerator, so the message has to start it as a coroutine; merely calling it
        /// would run none of its body. The part after the yield needs a further frame.
        /// </summary>
        public IEnumerator Later(int n)
        {
            Got.Add($"Later({n})");
            yield return null;
            Got.Add("resumed");
        }
    }

    private sealed class Second : Component
    {
        public int Seen;
        public void Point(Vector3 p) => Seen++;
    }

    [Theory]
    [InlineData("Ping", "Ping()", false)]
    [InlineData("Boxed", "Boxed(7)", false)]
    [InlineData("Later", "Later(7)|resumed", false)]
    [InlineData("Wrong", "", true)]
    [InlineData("Missing", "", true)]
    public void A_value_message_reaches_the_receivers_the_ordinary_form_would(string method, string expected, bool error)
    {
        using var t = new TestHost();
        var go = t.Host.CreateObject("Target");
        var r = go.AddComponent<Receiver>();
        // The int 7 is dropped for Ping, boxed for Boxed and passed as is to Later. Wrong takes a
        // string, so it is not called and an error is logged, as for a name that does not exist.
        go.SendValueMessage(method, 7);
        t.Step();
        Assert.Equal(expected, string.Join("|", r.Got));
        Assert.Equal(error, t.Host.Log.Errors.Count > 0);
    }

    [Fact]
    public void A_value_reaches_every_component_of_an_active_object_and_a_failing_receiver_is_logged()
    {
        using var t = new TestHost();
        var go = t.Host.CreateObject("Target");
        var r = go.AddComponent<Receiver>();
        var s = go.AddComponent<Second>();
        go.SendValueMessage("Point", new Vector3(1, 2, 3));
        Assert.Equal((new Vector3(1, 2, 3), 1), (r.Last, s.Seen));
        go.SendValueMessage("Fails", 4, requireReceiver: false);
        // The receiver's exception does not reach the sender; its message, "no 4", goes to the
        // error log.
        Assert.Contains(t.Host.Log.Errors, e => e.Contains("no 4", StringComparison.Ordinal));
        go.SetActive(false);
        go.SendValueMessage("Point", Vector3.Zero, requireReceiver: false);
        // Still 1 from the first send: an inactive object gets no message.
        Assert.Equal(1, s.Seen);
    }

    [Fact]
    public void Sending_a_value_to_typed_receivers_allocates_nothing()
    {
        using var t = new TestHost();
        var go = t.Host.CreateObject("Target");
        go.AddComponent<Receiver>();
        go.AddComponent<Second>();
        // Sent once ahead of the measurement, so that whatever a first send has to set up is not
        // counted.
        go.SendValueMessage("Point", Vector3.One);
        long bytes = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) go.SendValueMessage("Point", new Vector3(i, 0, 0));
        });
        Assert.Equal(0, bytes);
    }
}
