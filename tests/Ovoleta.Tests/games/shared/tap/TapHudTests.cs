using System.Numerics;
using Engine;
using Ovoleta.Games.Tap;
using Ovoleta.Tests.Shared;
using FrollaCopy = BrenvikFrollaInAppGameEssentials.FrollaCopy;

namespace Ovoleta.Tests.Games.Tap;

/// <summary>The heads-up row while objects fall in from above it.</summary>
public class TapHudTests
{
    /// <summary>
    /// The objects come in from above the view, where the row stands: everywhere a falling object crosses
    /// the row (its pills and the gaps between them), something opaque of the row is drawn over it, so
    /// no object shows through or between the counters.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenLayout.Sizes), MemberType = typeof(ScreenLayout))]
    public void No_falling_object_shows_through_or_between_the_counters(int width, int height)
    {
        using var game = new TapGame<FrollaCopy, Frolla.FrollaSkin>(width: width, height: height);
        game.Step(2);
        var camera = Camera.Main(game.Host)!;
        var pills = game.Host.Find("HudRow")!.transform.Children.Where(c => c.gameObject.name.EndsWith("Pill", StringComparison.Ordinal))
            .Select(c => ScreenLayout.Ui(c.gameObject)).ToList();
        Assert.NotEmpty(pills);
        var row = pills.Aggregate((a, b) => new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.xMax, b.xMax) - MathF.Min(a.x, b.x), MathF.Max(a.yMax, b.yMax) - MathF.Min(a.y, b.y)));
        int crossings = 0;
        for (int frame = 0; frame < 60 * 8 && crossings < 3; frame++)
        {
            game.Step();
            var crossing = game.Container.transform.Children.Select(c => c.gameObject)
                .Where(o => o.activeInHierarchy && o.GetComponent<Renderer>() is { enabled: true })
                .Select(o => ScreenLayout.World(camera, o.GetComponent<Renderer>()!.bounds))
                .Where(r => r.Overlaps(row)).ToList();
            if (crossing.Count == 0) continue;
            crossings++;
            bool covered = game.Test.Draw.Screen.Any(s => s.command.Kind is DrawKind.Rect && s.command.Color.a >= 1 && s.command.Texture == null
                && s.command.Rect.x <= row.x && s.command.Rect.y <= row.y && s.command.Rect.xMax >= row.xMax && s.command.Rect.yMax >= row.yMax);
            Assert.True(covered, $"an object at {crossing[0]} shows in the counters' row {row} at {width}x{height}");
        }
        Assert.True(crossings > 0, "no object came down through the row");
    }
}
