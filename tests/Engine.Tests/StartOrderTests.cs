using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class StartOrderTests
{
    /// <summary>Switches on the next link of a chain from its start, and notes the frame it started in.</summary>
    private sealed class Link : Component
    {
        public Link? next;
        public List<string> journal = new();

        protected internal override void Start()
        {
            journal.Add(name + "@" + Time.frameCount);
            if (next != null) next.enabled = true;
        }
    }

    public static TheoryData<int[]> Orders => new()
    {
        // The order in which the chain's links were made; the chain always runs 0, 1, 2, 3.
        new[] { 0, 1, 2, 3 },
        new[] { 3, 2, 1, 0 },
        new[] { 2, 0, 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Components_switched_on_from_a_start_start_in_the_same_frame_whatever_their_creation_order(int[] madeInOrder)
    {
        var journal = new List<string>();
        var links = new Link[4];
        var scene = Scenes.One("Main", s =>
        {
            foreach (int i in madeInOrder)
            {
                links[i] = s.Create("L" + i).AddComponent<Link>();
                links[i].journal = journal;
                links[i].enabled = false;
            }
            for (int i = 0; i < 3; i++) links[i].next = links[i + 1];
        });
        using var t = new TestHost([scene]);
        t.Step();

        links[0].enabled = true;
        t.Step();

        Assert.Equal(["L0@2", "L1@2", "L2@2", "L3@2"], journal);
    }
}
