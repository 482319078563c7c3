/*
 * Checks BenchInput.Read on small script files in the temporary folder, both for the taps it
 * returns and for the error it throws.
 */
using Ovoleta.App;

namespace Window.Tests;

public sealed class BenchInputTests
{
    [Fact]
    public void A_script_reads_taps_and_drags_and_skips_comments()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(path, new[]
            {
                "# the level's way out, then the popup",
                "10 0.5 0.25",
                "",
                "400 0.552 0.539 460 0.615 0.539  # a car aside",
            });
            var taps = BenchInput.Read(path);
            // Three numbers make a tap that ends one frame later at the same point (10 to 11); six
            // give a drag its own end.
            Assert.Equal(new[]
            {
                new BenchInput.Tap(10, 0.5f, 0.25f, 11, 0.5f, 0.25f),
                new BenchInput.Tap(400, 0.552f, 0.539f, 460, 0.615f, 0.539f),
            }, taps);
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Refused here: two or five numbers, a position above 1, an end frame not after the start, and
    /// a word for a number.
    /// </summary>
    [Theory]
    [InlineData("10 0.5")]
    [InlineData("10 0.5 1.5")]
    [InlineData("10 0.5 0.5 20 0.5")]
    [InlineData("10 0.5 0.5 10 0.6 0.5")]
    [InlineData("10 0.5 0.5 5 0.6 0.5")]
    [InlineData("x 0.5 0.5")]
    public void A_bad_line_is_an_error_that_names_its_line(string line)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(path, new[] { "1 0.1 0.1", line });
            var e = Assert.Throws<FormatException>(() => BenchInput.Read(path));
            // The good first line puts the bad one second, so the message has to count lines from
            // 1.
            Assert.Contains($"{path}:2:", e.Message);
        }
        finally { File.Delete(path); }
    }
}
