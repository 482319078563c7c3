using Engine.RaylibBackend;

namespace Window.Tests;

/// <summary>When the cameras' picture is worth keeping: which frames go into a kept picture and which straight into the window.</summary>
public sealed class KeptWorldSpellsTests
{
    [Theory]
    // A world that changes every other frame (eggs rocking in steps under the usual cap) is never kept:
    // each picture would be shown once more at most.
    [InlineData("DRDRDRDRDRDR", "............")]
    // Bodies moved by physics steps of 50 a second under a cap of 60: a repeat now and then, never kept.
    [InlineData("DDDDDRDDDDDRDDDDDR", "..................")]
    // A board standing still: kept from the second frame alike on, and the move after the spell goes into the
    // other picture at once, so the frames after it show it again.
    [InlineData("DDDRRRRRRDRRRR", "....KKKKKKKKKK")]
    // Uncapped, a step every fourth frame: every step after the first spell is drawn for keeping.
    [InlineData("DRRRDRRRDRRR", "..KKKKKKKKKK")]
    // A body settling: spells of three and of one frame. After long spells of late a one-frame spell's change
    // is kept too, since the next spell is most likely long again.
    [InlineData("DRRRDRDRRRDRDR", "..KKKKKKKKKKKK")]
    // Motion after a still spell: once the spells of late are none, the first frame alike is drawn straight.
    [InlineData("DRRRDDDDRR", "..KKK....K")]
    public void Frames_are_kept_once_still_spells_are_long_enough_to_pay_for_the_picture(string frames, string kept)
    {
        var spells = new KeptWorld.Spells();
        int still = 0;
        bool held = false;
        var got = new char[frames.Length];
        for (int f = 0; f < frames.Length; f++)
        {
            bool repeats = frames[f] == 'R';
            // A picture is held when the frame before went into one.
            held = spells.ForKeeping(repeats, still, held);
            still = repeats ? still + 1 : 0;
            got[f] = held ? 'K' : '.';
        }
        Assert.Equal(kept, new string(got));
    }
}
