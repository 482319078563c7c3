using System.Numerics;
using BrenvikInAppMemory;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// A table of twelve cards from the menu, solved by a child who remembers every picture it has seen: a
/// card it has not seen is turned first, and its twin follows when it is known, else a second unseen card.
/// The solved table is praised and its tries and time are kept as the table's bests.
/// </summary>
public sealed class MemoryPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { MemoryScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        run.Until("the menu showed its sizes", () => run.Host.Find("Size 3x4") is { activeInHierarchy: true }, 3);
        run.TapObject("Size 3x4");
        var memory = Game.Instance!.memory!;
        run.Until("the table was dealt", () => memory.state == BrenvikMemory.State.Started, 5);
        var cards = memory.buttonAnswers.ToList();
        Assert.Equal(12, cards.Count);

        var seen = new Dictionary<ButtonAnswer, Vector2>();
        int turns = 0;
        while (cards.Any(c => c.status != ButtonAnswer.Status.Finished))
        {
            Assert.True(turns < 40, $"{turns} turns did not solve the table");
            // A pair it has seen both cards of is taken first; else an unseen card, and its twin when known.
            var known = seen.Keys.Where(c => c.status == ButtonAnswer.Status.Closed).GroupBy(c => seen[c]).FirstOrDefault(g => g.Count() == 2);
            var first = known?.First() ?? cards.First(c => c.status == ButtonAnswer.Status.Closed && !seen.ContainsKey(c));
            Turn(run, first, seen);
            var twin = seen.Keys.FirstOrDefault(c => c != first && c.status == ButtonAnswer.Status.Closed && seen[c] == seen[first]);
            var second = twin ?? cards.First(c => c != first && c.status == ButtonAnswer.Status.Closed && !seen.ContainsKey(c));
            Turn(run, second, seen);
            turns++;
            if (seen[first] != seen[second])
                run.Until("the wrong pair turned back", () => first.status == ButtonAnswer.Status.Closed && second.status == ButtonAnswer.Status.Closed && !first.isAnimating && !second.isAnimating, 3);
        }
        Assert.Equal(turns, memory.tries);
        Assert.Equal(BrenvikMemory.State.Finished, memory.state);
        float time = memory.time;
        run.Until("the solved table was praised", () => memory.rightAnswerLabel!.gameObject.activeInHierarchy, 4);
        Assert.Equal("Good job !", memory.rightAnswerLabel!.text);
        Assert.Equal(turns, run.Settings.GetInt(BrenvikMemory.TriesKeyPrefix + "3x4", -1));
        Assert.Equal(time, run.Settings.GetFloat(BrenvikMemory.TimeKeyPrefix + "3x4", -1), 3);
        run.Until("a new table followed", () => memory.state == BrenvikMemory.State.Started, 5);
        run.Step();
        Assert.Equal("Tries: 0 / Best: " + turns, memory.triesLabel!.text);
    }

    /// <summary>A tap on the card, and what the child sees once it has turned: the place of its picture on the sheet.</summary>
    private static void Turn(PlayRun run, ButtonAnswer card, Dictionary<ButtonAnswer, Vector2> seen)
    {
        run.TapWorld(card.transform.position);
        Assert.NotEqual(ButtonAnswer.Status.Closed, card.status);
        run.Until("the card turned", () => !card.isAnimating, 2);
        var memory = Game.Instance!.memory!;
        seen[card] = memory.backImages[memory.buttonAnswers.IndexOf(card)].sharedMaterial!.mainTextureOffset;
    }

    // Back on the table leads to the menu, and from there to the hub.
    public override void Leave(PlayRun run)
    {
        run.Key(Engine.Key.Escape);
        Assert.Equal(Game.State.MENU, Game.Instance!.state);
        run.BackToHub();
    }
}
