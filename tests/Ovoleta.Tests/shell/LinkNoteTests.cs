/*
 * Checks the note drawn on screen when the desktop fails to open a link or the link is a kind that
 * is not opened. Each test starts a host with two empty scenes, opens a URL, steps some frames and
 * searches the drawn commands for the note's text at its depth.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class LinkNoteTests
{
    private static TestHost Frame()
    {
        var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Main", _ => { }), new DelegateScene("Other", _ => { }) });
        t.Step();
        return t;
    }

    private static bool NoteShows(TestHost t) => t.Draw.Screen.Any(s => s.command.Text == LinkNote.Text && s.depth == LinkNote.Depth);

    [Theory]
    [InlineData("https://example.com/privacy", true, true)]
    [InlineData("https://example.com/privacy", false, false)]
    [InlineData("file:///etc/passwd", false, true)]
    public void A_link_the_desktop_cannot_open_shows_the_note_in_front_of_everything(string url, bool openerMissing, bool noted)
    {
        using var t = Frame();
        t.Platform.OpenerMissing = openerMissing;

        t.Host.App.OpenURL(url);
        t.Steps(2);

        Assert.Equal(noted, NoteShows(t));
    }

    [Fact]
    public void The_note_stays_for_a_few_seconds_of_real_time_across_a_scene_change_and_then_goes()
    {
        using var t = Frame();
        t.Platform.OpenerMissing = true;
        t.Host.App.OpenURL("https://example.com/more");
        t.Steps(2);
        // A zero time scale stops game time, so a note counting game time would never go and the
        // last assertion would fail.
        t.Host.Time.timeScale = 0;
        t.Host.Scenes.LoadScene("Other");
        t.Steps(60);
        Assert.True(NoteShows(t));
        Assert.Equal(t.Host.Scenes.Persistent, t.Host.Find(LinkNote.ObjectName)!.Scene);

        // Added to the 60 steps above, these carry the count beyond ShowSeconds * 60 frames.
        t.Steps((int)(LinkNote.ShowSeconds * 60));
        Assert.False(NoteShows(t));
    }
}
