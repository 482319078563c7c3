/*
 * Checks the side effects of building a level through Constructor: it picks the view from the
 * level number, numbers the blocks, clears the board when no record exists, and shows or hides the
 * best result. LoadLevel builds a given level, while LoadLevelEvent takes the current one from the
 * settings. Grid, loader and host each know the cars, so the tests compare them after a rebuild.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>What a level build does besides its blocks: the cameras' turn, the ids, the best result, a missing record.</summary>
public class LoaderTests
{
    /// <summary>
    /// The turn is the remainder of level - 1 by 4: level 4 gives 3, level 5 starts again at 0, and
    /// level 21 gives 20 % 4 = 0.
    /// </summary>
    public static TheoryData<int, int> Turns => new() { { 1, 0 }, { 2, 1 }, { 3, 2 }, { 4, 3 }, { 5, 0 }, { 6, 1 }, { 21, 0 } };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_view_turns_a_quarter_from_level_to_level(int level, int orientation) => Assert.Equal(orientation, Constructor.OrientationOf(level));

    [Fact]
    public void Level_2_poses_the_cars_camera_and_turns_the_blocks_camera_a_quarter()
    {
        using var game = new JamvaleGame(level: 2);
        // Gives the opening camera movement two seconds at 60 frames a second to end before the
        // pose is read.
        game.Step(120);
        Assert.Equal(1, game.Loader.IntRand);
        Assert.Equal(ViewDirection.Down, game.Grid.cameraOrientation);
        var cars = game.Grid.carsCameraObject!.transform;
        Assert.True(Vector3.Distance(new Vector3(9.4f, -1, 5), cars.position) < 0.01f, cars.position.ToString());
        Assert.Equal(90, game.Grid.blocksCameraObject!.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void Every_build_counts_ids_from_0_in_record_order()
    {
        using var game = new JamvaleGame(level: 5);
        // The target car, which the record holds apart, plus the others in its list.
        int cars = 1 + LibXML.GameStateData.instance!.Find(5)!.Value.bs.Count;
        Assert.Equal(Enumerable.Range(0, cars), game.Grid.blocks.Select(b => b.id));
        // A second build in the same game must start again at 0 and not count on from level 5.
        game.Loader.LoadLevel(1);
        Assert.Equal(new[] { 0, 1 }, game.Grid.blocks.Select(b => b.id));
        Assert.Equal(2, game.Loader.cars.Count);
        // Asks the host and not the lists, so cars of the old level left in the scene would be
        // found.
        Assert.Equal(2, game.Host.FindObjectsOfType<Block>().Count);
    }

    [Fact]
    public void A_level_without_a_record_leaves_an_empty_board()
    {
        using var game = new JamvaleGame(level: 1);
        // The shipped set ends at 80, so 99 has no record. The old level must be cleared all the
        // same.
        Assert.False(game.Loader.LoadLevel(99));
        Assert.Equal("Level not found !", game.Loader.actionString);
        game.Step();
        Assert.Empty(game.Grid.blocks);
        Assert.Empty(game.Loader.cars);
        Assert.Empty(game.Host.FindObjectsOfType<Block>());
    }

    [Fact]
    public void A_stored_best_result_shows_its_panel_and_none_hides_it()
    {
        using var game = new JamvaleGame(level: 3, stored: s =>
        {
            // The keys are written out here and not made with BestKey, so a change in their form
            // shows up as a failure.
            LevelManager.SetInt(s, "LevelManager_BestScore_Group_1_Level_3_MOVES", 12);
            LevelManager.SetFloat(s, "LevelManager_BestScore_Group_1_Level_3_TIME", 41.5f);
        });
        Assert.True(game.Grid.bestScorePanel!.enabled);
        Assert.Equal(12, game.Grid.bestScoreMoves);
        game.Step();
        // 41.5 seconds show as 0:41, with the fraction dropped and not rounded up.
        Assert.Contains("0:41", LibTools.TextGui.instance!.labels);
        // Level 2 has no stored result, so the panel that level 3 turned on must be turned off
        // again.
        LevelManager.SetCurrentLevelInCurrentGroup(game.Host.Settings, 2);
        game.Loader.LoadLevelEvent();
        Assert.False(game.Grid.bestScorePanel.enabled);
        Assert.Equal(2, game.Loader.levelNumber);
    }

    [Fact]
    public void The_first_build_of_a_run_plays_the_zoom_of_its_orientation_and_start_cell()
    {
        using var game = new JamvaleGame(level: 1);
        // Orientation 0 with the target starting at cell 12, which is how level 1 stands.
        Assert.Equal("CameraCarsAnimation_0_1", Constructor.ZoomClipName(0, 12));
        Assert.True(game.Grid.carsCameraObject!.GetComponent<Animation>()!.IsPlaying("CameraCarsAnimation_0_1"));
        game.Step(10);
        Assert.True(Constructor.wasCameraCarsZoomAnimation);
    }
}
