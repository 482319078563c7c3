/*
 * Checks how a press on the egg shelf becomes a stored egg index and a change of scene. The number
 * comes from the egg object's name, counts from 1 and is stored less one under
 * RayCastEgg.EggIndexKey. The tests aim at objects by their on-screen position and use the
 * presence of that key to tell whether an egg was chosen.
 */
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class EggChoiceTests
{
    [Theory]
    [InlineData("Egg (1)", true, 1)]
    [InlineData("Egg (12)", true, 12)]
    [InlineData("Egg (3) and (2)", true, 3)]
    [InlineData("Egg", false, 0)]
    [InlineData("Egg )4(", false, 0)]
    [InlineData("Egg (four)", false, 0)]
    public void The_egg_number_is_the_decimal_number_in_the_first_parentheses(string name, bool found, int number)
    {
        Assert.Equal(found, RayCastEgg.TryEggNumber(name, out int n));
        // The number is checked only on success, so its value after a failed parse is left open.
        if (found) Assert.Equal(number, n);
    }

    [Theory]
    [InlineData(0, 12, 11)]
    [InlineData(1, 12, 11)]
    [InlineData(2, 3, 2)]
    public void A_tap_or_a_right_or_middle_click_on_an_egg_stores_its_index_and_opens_the_egg_scene(int button, int egg, int stored)
    {
        using var app = new HubHost();
        var shelf = app.Host.FindObjectOfType<EggShelf>()!;
        while (shelf.Page != (egg - 1) / 10) shelf.Next();
        app.Test.Steps(60);
        var target = app.Host.Find($"Egg ({egg})")!;
        var at = app.OnScreen(target.transform.position);
        app.Test.Platform.PressMouse(at.X, at.Y, button);
        app.Test.Step();
        // The left button is the first finger, which counts when it goes down; the others when they come up.
        Assert.Equal(button == 0, app.Settings.HasKey(RayCastEgg.EggIndexKey));
        app.Test.Platform.ReleaseMouse(button);
        app.Test.Step();
        // The default of -5 is no egg's index, so a missing key cannot pass for a stored one.
        Assert.Equal(stored, app.Settings.GetInt(RayCastEgg.EggIndexKey, -5));
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.EggScene, 5));
        Assert.Equal(HubHost.HubPage, app.Settings.GetString("bvgp_originalLevel"));
    }

    [Fact]
    public void A_tap_on_the_sky_or_on_a_button_opens_no_egg()
    {
        using var app = new HubHost();
        app.Test.Tap(480, 20);
        var next = app.Host.Find("Next Page")!;
        var r = next.GetComponentInParent<Canvas>()!.ToScreen(next.GetComponent<UiRect>()!.CanvasRect);
        app.Test.Tap(r.center.X, r.center.Y);
        app.Test.Steps(3);
        Assert.False(app.Settings.HasKey(RayCastEgg.EggIndexKey));
        Assert.Equal(HubHost.HubPage, app.Scene);
        // Page 1 proves that the second tap really hit the button; a tap that missed would also
        // have left the key unset.
        Assert.Equal(1, app.Host.FindObjectOfType<EggShelf>()!.Page);
    }
}
