using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class GuiTextFieldTests
{
    private static readonly Rect First = new(100, 100, 120, 30), Second = new(100, 200, 120, 30);
    private static readonly GuiStyle Style = new() { fontSize = 15, textColor = Color.black, background = Color.white };

    /// <summary>Two fields whose texts the component keeps, as a tool keeps a field's text between frames.</summary>
    private sealed class TwoFields : Component
    {
        public string A = "", B = "";

        protected internal override void OnGUI()
        {
            A = Gui.TextField(First, 1, A, Style);
            B = Gui.TextField(Second, 2, B, Style);
        }
    }

    private static (TestHost t, TwoFields fields) Make(string a, string b = "")
    {
        var t = new TestHost(Scenes.Empty("Main"));
        var f = t.Host.CreateObject("Fields").AddComponent<TwoFields>();
        (f.A, f.B) = (a, b);
        t.Step();
        return (t, f);
    }

    /// <summary>Runs a small script: "T:x" types x, "L", "R", "B", "D", "E" press Left, Right, Backspace, Delete, Return.</summary>
    private static void Play(TestHost t, string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step.StartsWith("T:", StringComparison.Ordinal))
            {
                t.Platform.TypeText(step[2..]);
                t.Step();
                continue;
            }
            t.PressAndRelease(step switch
            {
                "L" => Key.Left, "R" => Key.Right, "B" => Key.Backspace, "D" => Key.Delete, "E" => Key.Enter,
                _ => throw new ArgumentException(step),
            });
        }
    }

    [Theory]
    [InlineData("1", "T:5", "5")]             // a press selects the whole text: what is typed replaces it
    [InlineData("1", "R T:5", "15")]          // Right ends the selection at the end
    [InlineData("1", "L T:5", "51")]          // Left ends it at the start
    [InlineData("123", "R L B", "13")]        // Backspace takes the character before the caret
    [InlineData("123", "L D", "23")]          // Delete the one after it
    [InlineData("123", "B", "")]              // Backspace on the selection clears the field
    [InlineData("12", "L R T:7", "172")]
    [InlineData("12", "T:3 E T:4", "3")]      // Return ends the edit
    public void A_pressed_field_edits_at_its_caret_over_its_selection(string start, string script, string result)
    {
        var (t, fields) = Make(start);
        using var _ = t;
        t.Tap(First.x + 10, First.y + 10);
        Play(t, script);
        Assert.Equal(result, fields.A);
    }

    [Fact]
    public void Only_the_pressed_field_takes_the_keyboard_and_a_press_elsewhere_takes_it_away()
    {
        var (t, fields) = Make("a", "b");
        using var _ = t;
        t.Platform.TypeText("x");
        t.Step();
        Assert.Equal(("a", "b"), (fields.A, fields.B));

        t.Tap(Second.x + 10, Second.y + 10);
        Play(t, "R T:x");
        t.Tap(First.x + 10, First.y + 10);
        Play(t, "R T:y");
        Assert.Equal(("ay", "bx"), (fields.A, fields.B));

        t.Tap(500, 500);
        Play(t, "T:z");
        Assert.Equal(("ay", "bx"), (fields.A, fields.B));
    }

    [Fact]
    public void A_field_whose_text_is_rewritten_keeps_its_caret_within_the_new_text()
    {
        var (t, fields) = Make("1234");
        using var _ = t;
        t.Tap(First.x + 10, First.y + 10);
        Play(t, "R");
        fields.A = "9";
        Play(t, "T:5");
        Assert.Equal("95", fields.A);
    }
}
