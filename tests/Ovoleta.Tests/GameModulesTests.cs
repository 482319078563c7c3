namespace Ovoleta.Tests;

/// <summary>
/// The app's one list of games: an egg opens a scene of its own game, and every scene a game brings is
/// built once under its name, so that loading it by name finds that scene and no other.
/// </summary>
public class GameModulesTests
{
    public static TheoryData<string> Modules()
    {
        var modules = new TheoryData<string>();
        foreach (var m in GameModules.All) modules.Add(m.GetType().Name);
        return modules;
    }

    private static Ovoleta.Shell.GameModule Module(string name) => GameModules.All.Single(m => m.GetType().Name == name);

    [Theory]
    [MemberData(nameof(Modules))]
    public void A_games_egg_opens_one_of_its_own_scenes(string module)
    {
        var game = Module(module);
        Assert.Contains(game.EntryScene, game.Scenes().Select(s => s.Name));
    }

    [Theory]
    [MemberData(nameof(Modules))]
    public void Every_scene_of_a_game_is_in_the_build_list_once(string module)
    {
        var built = OvoletaGame.BuildList().Select(s => s.Name).ToList();
        foreach (var scene in Module(module).Scenes())
            Assert.True(built.Count(n => n == scene.Name) == 1, $"\"{scene.Name}\" is built {built.Count(n => n == scene.Name)} times");
    }
}
