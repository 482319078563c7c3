/*
 * Checks that a body's centre of mass decides whether it stands or tips, and that a free spin
 * turns about that centre and not about the object's origin. PhysicsTestKit supplies the host, the
 * bodies and the fixed step; a test sets centerOfMass in the body's local space, steps the host
 * and compares poses within small tolerances.
 */
using System.Numerics;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class CenterOfMassTests
{
    /// <summary>
    /// The block reaches 0.5 to each side of its middle, so an offset of 0.8 hangs past an edge
    /// while -0.4 downward stays over the base.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Blocks => new()
    {
        { "at the origin", Vector3.Zero, false },
        { "low in the block", new Vector3(0, -0.4f, 0), false },
        { "past the right edge", new Vector3(0.8f, 0, 0), true },
        { "past the back edge", new Vector3(0, 0, -0.8f), true },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_on_a_floor_stands_while_its_centre_of_mass_is_over_its_base_and_tips_toward_it_otherwise(
        string where, Vector3 centre, bool tips)
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var block = t.Box("Block", new Vector3(0, 0.5f, 0));
        block.centerOfMass = centre;

        t.Steps(150, PhysicsTestKit.Step);

        var up = Vector3.Transform(Vector3.UnitY, block.rotation);
        if (!tips)
        {
            Assert.True(up.Y > 0.999f, $"{where}: up {up}");
            Assert.True(Vector3.Distance(new Vector3(0, 0.5f, 0), block.position) < 0.02f, $"{where}: at {block.position}");
            return;
        }
        // Lying on its side the block's up axis is near level; 0.2 allows for a tilt that is still
        // about 12 degrees short of that.
        Assert.True(up.Y < 0.2f, $"{where}: up {up}");
        // It falls over the edge the centre of mass hangs past.
        var lean = new Vector3(centre.X, 0, centre.Z);
        // Both directions are flattened to the floor and normalized, so 0.9 means within about 26
        // degrees of each other.
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(up.X, 0, up.Z)), Vector3.Normalize(lean)) > 0.9f, $"{where}: up {up}");
    }

    [Fact]
    public void Setting_the_centre_of_mass_leaves_the_object_in_place_and_a_free_spin_turns_about_it()
    {
        using var t = PhysicsTestKit.Host();
        var rod = t.Box("Rod", new Vector3(0, 5, 0));
        // Without gravity and angular drag only the spin set below moves the body, so any drift of
        // the centre is an error.
        rod.useGravity = false;
        rod.angularDrag = 0;
        t.Step(PhysicsTestKit.Step);
        rod.centerOfMass = new Vector3(1, 0, 0);
        rod.angularVelocity = new Vector3(0, 2, 0);

        t.Step(PhysicsTestKit.Step);
        var pivot = rod.worldCenterOfMass;
        Assert.True(Vector3.Distance(new Vector3(1, 5, 0), pivot) < 0.05f, $"centre of mass at {pivot}");
        for (int i = 0; i < 60; i++)
        {
            t.Step(PhysicsTestKit.Step);
            Assert.True(Vector3.Distance(pivot, rod.worldCenterOfMass) < 1e-3f, $"step {i}: centre of mass at {rod.worldCenterOfMass}");
            // The object's origin goes round the centre of mass at the offset's length.
            Assert.Equal(1f, Vector3.Distance(rod.worldCenterOfMass, rod.transform.position), 3);
        }
        // The spin covers about 2.4 radians in 60 steps of 0.02 s, which puts the origin some 1.9
        // units from where it began.
        Assert.True(Vector3.Distance(new Vector3(0, 5, 0), rod.transform.position) > 1f, "the origin swung round the centre of mass");

        // The spin is stopped first, so that a shift of the origin could come only from the reset.
        rod.angularVelocity = Vector3.Zero;
        var origin = rod.transform.position;
        rod.ResetCenterOfMass();
        t.Step(PhysicsTestKit.Step);
        Assert.True(Vector3.Distance(origin, rod.transform.position) < 1e-3f);
        Assert.True(Vector3.Distance(origin, rod.worldCenterOfMass) < 1e-3f);
        t.AssertNoErrors();
    }
}
