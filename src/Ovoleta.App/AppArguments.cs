/*
 * Turns the command line into one immutable record, or into a short reason why it can't be read.
 * Parse walks the arguments once from left to right; each option replaces the record with a
 * changed copy, while screenshot requests gather in a list that joins the record at the end. The
 * first mistake ends the walk with null, so a caller gets a full result or none. The check that
 * compares two options waits until the walk is over, so it holds whichever of them came first.
 */
using System.Globalization;

namespace Ovoleta.App;

/// <summary>What the command line asked for; anything not given is null and left to the config file.</summary>
public sealed record AppArguments
{
    public int? Width { get; init; }
    public int? Height { get; init; }
    public string? Server { get; init; }
    public string? FallbackServer { get; init; }
    public bool NoAudio { get; init; }
    /// <summary>Turns on the games' developer windows and test tools, which a child's app never shows.</summary>
    public bool Developer { get; init; }
    public string? Scene { get; init; }
    /// <summary>"--scene" without a name: print the scene names and stop.</summary>
    public bool ListScenes { get; init; }
    public int? Frames { get; init; }
    /// <summary>
    /// Kept in the order of the command line, not sorted by frame; two requests may name the same
    /// frame.
    /// </summary>
    public IReadOnlyList<ShotRequest> Shots { get; init; } = Array.Empty<ShotRequest>();
    /// <summary>Folder a test drops screenshot requests into while it drives the window (see <see cref="ControlFolder"/>).</summary>
    public string? Control { get; init; }
    public string? BenchScene { get; init; }
    /// <summary>
    /// Unlike Width or Frames this is not null when absent. Usage states the same 600, so change
    /// both together.
    /// </summary>
    public int BenchFrames { get; init; } = 600;
    /// <summary>Seconds the benchmark lets the scene run before it times (at least its warm-up frames): a state that comes after a wait.</summary>
    public int BenchWarmUpSeconds { get; init; }
    /// <summary>The benchmark holds the button and circles over the middle of the screen (scratching, dragging).</summary>
    public bool BenchDrag { get; init; }
    /// <summary>A file of taps the benchmark plays (see <see cref="BenchInput"/>).</summary>
    public string? BenchInput { get; init; }
    public bool Help { get; init; }

    public const string Usage =
        "Usage: Ovoleta.App [options]\n" +
        "  --width W, --height H      window size in pixels (default 960x640)\n" +
        "  --server URL               the main server host\n" +
        "  --fallback-server URL      the host taken after a secure-connection failure\n" +
        "  --no-audio                 run silent without opening the audio device\n" +
        "  --developer                show the games' developer windows and test tools\n" +
        "  --scene NAME               start at this scene instead of the first one; without a name,\n" +
        "                             print the scenes' names\n" +
        "  --frames N                 quit after N frames\n" +
        "  --shot FRAME:PATH          save a PNG once that frame is drawn (repeatable)\n" +
        "  --control DIR              (tests) save a PNG of the next frame to the path written in DIR/shot,\n" +
        "                             then delete DIR/shot; answer DIR/state with the scene, the frame and\n" +
        "                             whether it rests in DIR/state.answer\n" +
        "  --bench SCENE              time SCENE uncapped and print the figures\n" +
        "  --bench-frames N           frames the benchmark runs (default 600)\n" +
        "  --bench-warmup S           the benchmark times from S seconds into the scene on\n" +
        "  --bench-drag               the benchmark holds the button and circles over the screen's middle\n" +
        "  --bench-input FILE         the benchmark taps where and when FILE says (\"FRAME X Y\" a line)\n";

    /// <summary>Reads the arguments; on a mistake returns null with the reason in <paramref name="error"/>.</summary>
    public static AppArguments? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        // The properties are init-only, so each case must assign its changed copy back to result
        // or the change is lost. A value given twice keeps the last one, except for --shot, which
        // adds up.
        var result = new AppArguments();
        var shots = new List<ShotRequest>();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? inline = null;
            // Only the first equals sign splits, so a value may hold more: --shot=5:a=b.png gives
            // the name --shot and the value 5:a=b.png. The index must be past 2 to leave a name
            // after the dashes; --=x stays whole and ends as an unknown option.
            int eq = name.IndexOf('=');
            if (name.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = name[(eq + 1)..];
                name = name[..eq];
            }
            // Without an inline value this steps i onto the next argument, so that the loop won't
            // read it as an option; a second call for the same option would use up one more. Null
            // means the line ended first, while --server= gives an empty string.
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (name)
            {
                case "--no-audio": result = result with { NoAudio = true }; break;
                case "--developer": result = result with { Developer = true }; break;
                case "--bench-drag": result = result with { BenchDrag = true }; break;
                case "--help" or "-h": result = result with { Help = true }; break;
                // Must stand before the case that reads a scene name. It leaves i alone, so in
                // "--scene --no-audio" the second is still read as its own option. With an inline
                // value, even an empty one, the later case decides.
                case "--scene" when inline == null && (i + 1 == args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)):
                    result = result with { ListScenes = true };
                    break;
                case "--width" or "--height" or "--frames" or "--bench-frames" or "--bench-warmup":
                {
                    var text = Value();
                    // NumberStyles.None lets in digits alone, so -5, +5 and 1,000 fail, as do a
                    // missing value and one past the int range, such as 3000000000. Zero parses
                    // and is refused by the second test.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    {
                        error = $"{name} needs a positive whole number, not '{text}'";
                        return null;
                    }
                    result = name switch
                    {
                        "--width" => result with { Width = n },
                        "--height" => result with { Height = n },
                        "--frames" => result with { Frames = n },
                        "--bench-warmup" => result with { BenchWarmUpSeconds = n },
                        _ => result with { BenchFrames = n },
                    };
                    break;
                }
                case "--server" or "--fallback-server" or "--scene" or "--bench" or "--control" or "--bench-input":
                {
                    var text = Value();
                    if (string.IsNullOrWhiteSpace(text))
                    {
                        error = $"{name} needs a value";
                        return null;
                    }
                    result = name switch
                    {
                        "--server" => result with { Server = text },
                        "--fallback-server" => result with { FallbackServer = text },
                        "--scene" => result with { Scene = text },
                        "--control" => result with { Control = text },
                        "--bench-input" => result with { BenchInput = text },
                        _ => result with { BenchScene = text },
                    };
                    break;
                }
                case "--shot":
                {
                    var text = Value();
                    // The first colon ends the frame number, so the path may hold colons itself:
                    // 30:C:\out.png gives frame 30 and C:\out.png. A missing value or colon counts
                    // as -1 and is refused together with an empty frame number.
                    int colon = text?.IndexOf(':') ?? -1;
                    if (text == null || colon <= 0 || colon == text.Length - 1
                        || !int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame <= 0)
                    {
                        error = $"--shot needs FRAME:PATH with a frame from 1, not '{text}'";
                        return null;
                    }
                    shots.Add(new ShotRequest(frame, text[(colon + 1)..]));
                    break;
                }
                default:
                    // Shows the argument as typed, with any =value part already cut from name; i
                    // still points at it because no value was taken.
                    error = $"Unknown option '{args[i]}'";
                    return null;
            }
        }
        // Both may be given when they agree exactly, case included.
        if (result.Scene != null && result.BenchScene != null && result.Scene != result.BenchScene)
        {
            error = "--scene and --bench name different scenes";
            return null;
        }
        return result with { Shots = shots };
    }
}
