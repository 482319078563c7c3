using System.Reflection;
using Ovoleta.Hub;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Every game of the hub's list played as a child plays it: its egg opened on the hub, the game played
/// through its own script to an end the child sees, Back to the hub, and the hub still alive.
/// </summary>
public class PlayThroughTests
{
    private static readonly Dictionary<string, PlayScript> Scripts = typeof(PlayThroughTests).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(PlayScript)) && !t.IsAbstract)
        .Select(t => (PlayScript)Activator.CreateInstance(t)!)
        .SelectMany(s => s.Games.Select(g => (g, s)))
        .ToDictionary(p => p.g, p => p.s);

    public static TheoryData<string> Games()
    {
        var data = new TheoryData<string>();
        foreach (var g in MiniGames.SceneNames()) data.Add(g);
        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_game_plays_from_its_egg_to_its_end_and_Back_leads_to_a_live_hub(string game)
    {
        Assert.True(Scripts.TryGetValue(game, out var script), $"{game} has no play-through script");
        using var run = new PlayRun(game);
        run.OpenFromEgg();
        script!.Play(run, game);
        script.Leave(run);
        run.AssertAnEggScratches();
        Assert.Empty(run.Host.Log.Errors);
    }

    [Fact]
    public void Every_script_plays_a_game_of_the_hub()
    {
        Assert.Empty(Scripts.Keys.Except(MiniGames.SceneNames()));
    }
}
