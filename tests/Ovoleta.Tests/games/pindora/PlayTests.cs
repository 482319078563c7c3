using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class PlayTests
{
    /// <summary>How many boxes a tap on <paramref name="start"/> would take, walking same-colour neighbours within reach.</summary>
    private static int ChainSize(List<GameObject> boxes, GameObject start)
    {
        var seen = new HashSet<GameObject> { start };
        var queue = new Queue<GameObject>(seen);
        while (queue.Count > 0)
        {
            var box = queue.Dequeue();
            foreach (var other in boxes)
            {
                if (seen.Contains(other) || !chack_script.Match(box.name, other.name)) continue;
                float c = chack_script.Reach(box.transform.lossyScale, other.transform.lossyScale, true);
                var a = box.transform.position;
                var b = other.transform.position;
                if (Vector2.DistanceSquared(new(a.X, a.Y), new(b.X, b.Y)) >= c * 0.8f * 1.8f) continue;
                seen.Add(other);
                queue.Enqueue(other);
            }
        }
        return seen.Count;
    }

    /// <summary>The resting box in the glass that starts the longest chain of three or more, if any.</summary>
    private static GameObject? BestTap(PindoraGame game)
    {
        var boxes = game.Boxes.Where(b => b.transform.position.Y < 0.4f).ToList();
        return boxes
            .Where(b => b.GetComponent<Rigidbody>() is { } r && r.velocity.Length() < 0.1f)
            .Select(b => (box: b, size: ChainSize(boxes, b)))
            .Where(t => t.size >= 3)
            .OrderByDescending(t => t.size)
            .Select(t => t.box)
            .FirstOrDefault();
    }

    [Fact]
    public void A_level_played_with_taps_ends_in_the_popup_with_its_stars_and_Next_plays_the_next_level()
    {
        using var game = new PindoraGame(1, 6);
        // Level 6 brings the eater, which eats what lands near it; the hand points at it, and a child taps it away first.
        game.Step();
        game.Tap(game.Host.Find("Eater")!);
        // A row of three on the floor, so that the level has a chain to tap whatever the pile does: the
        // physics is the same within a run but not from one run to the next.
        for (int i = 0; i < 3; i++) game.Place(0, new Vector2(PindoraTuning.FieldCentreX - 2.9f + i * 1.02f, PindoraTuning.GlassFloorY + 0.5f));
        int chains = 0;
        for (int frame = 0; frame < 60 * 40 && game.Popup == null; frame += 2)
        {
            if (frame % 20 == 0 && game.Taps.enabled && BestTap(game) is { } box)
            {
                game.Tap(box);
                chains++;
            }
            else game.Step(2);
        }
        // The popup writes the progress when it starts, the frame after it appears.
        game.Step();

        Assert.NotNull(game.Popup);
        Assert.True(chains > 0, $"no chain to tap: {game.Host.Time.time:0.0} s in, lives {game.Killer?.lives}, {game.Boxes.Count} boxes, score {game.Clock.counterScore}, boxes {string.Join(" ", game.Boxes.Select(b => b.name + "@" + b.transform.position.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)))}");
        Assert.True(LevelCompleted.success);
        Assert.True(game.Clock.counterScore >= 30);
        Assert.Equal(game.Clock.counterScore, LevelCompleted.score);
        Assert.InRange(LevelCompleted.stars, 1, 3);
        Assert.Equal(LevelCompleted.stars, LevelManager.GetStars(game.Settings, 1, 6));
        Assert.Equal(7, LevelManager.GetCurrentLevelInCurrentGroup(game.Settings));
        Assert.False(game.Host.Find("CanvasHud")!.transform.GetChild(0).gameObject.activeSelf);

        game.Step(10);
        var next = game.Host.Find("ButtonNext")!;
        game.Tap(next, game.Popup!.cam);
        game.Step(10);

        Assert.Equal(new[] { "Pindora_InApp_Game" }, game.Loads);
        Assert.Equal("Level 7", game.Host.Find("LevelText")!.GetComponent<UiText>()!.text);
        Assert.Equal(50, game.Clock.maxLevelScore);
        game.AssertNoErrors();
    }
}
