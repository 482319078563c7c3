namespace Window.Tests;

/// <summary>
/// Window tests run side by side, and on one shared display their windows take each other's focus and
/// clicks: each test starts a display of its own unless it is asked onto DISPLAY.
/// </summary>
public sealed class TestDisplayTests
{
    [Theory]
    [InlineData(":77", null, null)]
    [InlineData(":77", "", null)]
    [InlineData(":77", "0", null)]
    [InlineData(":77", "1", ":77")]
    [InlineData(":77", " Yes ", ":77")]
    [InlineData(":77", "true", ":77")]
    [InlineData(null, "1", null)]
    [InlineData("", "1", null)]
    public void The_existing_display_is_shared_only_when_the_variable_asks_for_it(string? display, string? asked, string? shared)
    {
        string? Environment(string name) => name == "DISPLAY" ? display : name == TestDisplay.OnDisplayVariable ? asked : null;
        Assert.Equal(shared, TestDisplay.Shared(Environment));
    }

    [DrivenWindowFact]
    public void A_driven_test_gets_a_running_display_of_its_own_even_with_DISPLAY_set()
    {
        if (TestDisplay.Existing != null) return; // asked onto DISPLAY: sharing it is what was wanted
        using var display = TestDisplay.Open();
        Assert.NotEqual(Environment.GetEnvironmentVariable("DISPLAY"), display.Name);
        Assert.Equal("1280 1024", new XdoTool(display.Name).DisplayGeometry());
    }
}
