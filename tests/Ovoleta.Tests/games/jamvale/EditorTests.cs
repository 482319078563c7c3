/*
 * Checks the level editor from three sides: cells touched directly, text and taps sent to its
 * windows, and the lines it draws over the board. Editor prepares a game with a small known board,
 * and Drag plays a touch sequence on cell numbers without any pointer. The drawing tests find the
 * line camera's recorded pass with LinePass, project the ribbon ends back to window pixels and
 * compare them with where the cells appear. The last two tests start a developer game instead and
 * work the toggles of its debug window.
 */
using System.Globalization;
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;
using LibCamera;
using LibTools;
using LibXML;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The level editor: cars drawn across free cells, the number fields and the store's operations.</summary>
public class EditorTests
{
    // The target car in cells 16-17, a two-cell upright car in cells 24 and 30.
    private static readonly string[] Board = { "......", "......", "....AA", "......", "b.....", "b....." };

    /// <summary>
    /// The record is replaced before LoadLevel, because the load is what puts the stored board on
    /// the grid. Cells are numbered row by row, six to a row, so cell 14 is row 2, column 2,
    /// counting from zero.
    /// </summary>
    private static JamvaleGame Editor(int width = 640, int height = 960)
    {
        var game = new JamvaleGame(level: 1, width: width, height: height);
        game.Loader.isEnabled = true;
        GameStateData.instance!.myData.ls[0] = JamvaleLevels.Record(1, Board);
        game.Loader.levelNumber = 1;
        game.Loader.LoadLevel();
        game.Step();
        return game;
    }

    /// <summary>
    /// The last cell is sent twice, once as the final down or drag and once with the release. A
    /// single cell therefore gives down and up with no drag between them, and an empty list throws
    /// at the release.
    /// </summary>
    private static void Drag(Constructor editor, params int[] cells)
    {
        for (int i = 0; i < cells.Length; i++)
            editor.Touch(i == 0 ? Constructor.TOUCH_MODE.OnDown : Constructor.TOUCH_MODE.OnDrag, cells[i]);
        editor.Touch(Constructor.TOUCH_MODE.OnUp, cells[^1]);
    }

    /// <summary>
    /// Each row holds the cells dragged over, the cells of the expected car (null when none is
    /// made) and whether it lies flat. The flag is not looked at when the cells are null. Expected
    /// cells are in ascending order, whichever way the drag ran.
    /// </summary>
    public static TheoryData<int[], int[]?, bool> Drags => new()
    {
        // From 14 through 13 to 12: a three-cell car lying from 12.
        { new[] { 14, 13, 12 }, new[] { 12, 13, 14 }, true },
        // Four free cells in a row: the first three.
        { new[] { 18, 19, 20, 21 }, new[] { 18, 19, 20 }, true },
        // Diagonal steps keep the first cell only: nothing is made.
        { new[] { 14, 21, 28 }, null, true },
        // A drag that begins on a car starts at the first free cell it crosses.
        { new[] { 24, 25, 26 }, new[] { 25, 26 }, true },
        // Down a column: an upright car.
        { new[] { 2, 8 }, new[] { 2, 8 }, false },
        // A line in a row does not turn into a column.
        { new[] { 2, 3, 9 }, new[] { 2, 3 }, true },
        // A line grows from its last cell only.
        { new[] { 3, 4, 2 }, new[] { 3, 4 }, true },
        // A tap makes nothing.
        { new[] { 7 }, null, true },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_across_free_neighbouring_cells_makes_a_car_on_them(int[] drag, int[]? made, bool horizontal)
    {
        using var game = Editor();
        int before = game.Grid.blocks.Count;
        Drag(game.Loader, drag);
        // The collected cells have to be gone after the release, whether or not a car came of
        // them.
        Assert.Empty(game.Loader.indexes);
        if (made == null)
        {
            Assert.Equal(before, game.Grid.blocks.Count);
            return;
        }
        // A new car is appended to the grid's list, so the last entry is the drawn one.
        var car = game.Grid.blocks[^1];
        Assert.Equal(before + 1, game.Grid.blocks.Count);
        Assert.Equal(made, car.ij);
        Assert.Equal(horizontal ? Block.DIRECTION.Horizontal : Block.DIRECTION.Vertical, car.direction);
        Assert.False(car.isMain);
        Assert.Equal("Success: block created !", game.Loader.actionString);
        Assert.NotNull(game.Loader.FindCarByBlock(car));
    }

    [Fact]
    public void With_is_main_on_a_drawn_car_is_a_target_car()
    {
        using var game = Editor();
        // The flag has to be set before the drag, since the car is made during it.
        game.Loader.isMain = true;
        Drag(game.Loader, 12, 13);
        Assert.True(game.Grid.blocks[^1].isMain);
    }

    /// <summary>
    /// The rows give the typed text, the field, its number before and its number after.
    /// Out-of-range numbers are raised to the field's minimum: 0 becomes level 1, and -3 becomes
    /// car view 0. The largest int is accepted, while 99999999999 does not fit an int and leaves
    /// the 5 in place.
    /// </summary>
    [Theory]
    [InlineData("abc", false, 5, 5)]
    [InlineData("5", false, 1, 5)]
    [InlineData("0", false, 5, 1)]
    [InlineData(" +12 ", false, 5, 12)]
    [InlineData("-3", true, 5, 0)]
    [InlineData("2147483647", false, 5, 2147483647)]
    [InlineData("99999999999", false, 5, 5)]
    public void A_number_field_pressed_and_typed_into_takes_a_whole_number_and_shows_the_number_again_for_anything_else(string text, bool carView, int current, int expected)
    {
        using var game = Editor();
        var editor = game.Loader;
        if (carView) editor.carViewIndex = current;
        else editor.levelNumber = current;
        // A frame has to run here so that the window takes up the number just set before the field
        // is tapped.
        game.Step();
        // The two fields stand in the eighth and ninth rows of the window's first column.
        var body = new Vector2(editor.windowRect.x + DevWindow.Padding, editor.windowRect.y + DevWindow.TitleHeight + DevWindow.Padding);
        // Rows are 39 pixels apart and the tap goes 17 pixels into one, so the level field is hit
        // at 7 * 39 + 17 = 290 below the body's top and the car view field at 329.
        game.Test.Tap(body.X + 150 + 50, body.Y + (carView ? 8 : 7) * 39 + 17);
        game.Test.Platform.TypeText(text);
        game.Step(2);
        Assert.Equal(expected, carView ? editor.carViewIndex : editor.levelNumber);
        // The text is checked as well as the number: after "abc" the field has to read "5" again.
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), carView ? editor.carViewIndexString : editor.levelNumberString);
    }

    [Fact]
    public void Saving_needs_a_target_car_and_another_car_and_stores_the_board_as_it_stands()
    {
        using var game = Editor();
        var store = GameStateData.instance!;
        var editor = game.Loader;
        // Level 200 has no record at first, so finding none after the refused save proves that
        // nothing was written.
        editor.levelNumber = 200;
        editor.DeleteAllBlocks(true);
        game.Step();
        Assert.Equal("Success: blockS deleted !", editor.actionString);
        editor.isMain = true;
        Drag(editor, 12, 13);
        editor.SaveLevel();
        Assert.Equal("Level empty !", editor.actionString);
        Assert.Null(store.Find(200));
        editor.isMain = false;
        // Cells 3, 9 and 15 are six apart, one below the other, so this car stands upright.
        Drag(editor, 3, 9, 15);
        editor.SaveLevel();
        Assert.Equal("Success: Level Saved !", editor.actionString);
        var saved = store.Find(200)!.Value;
        Assert.Equal((true, 12, 2), (saved.mB.iH, saved.mB.sI, saved.mB.c));
        Assert.Equal((false, 3, 3), (saved.bs.Single().iH, saved.bs.Single().sI, saved.bs.Single().c));
        // Reading the file shows that the save reached the disk and not only the list in memory.
        Assert.Contains("lN>200<", File.ReadAllText(store.SavePath));

        editor.SaveTarget();
        Assert.Equal("Success: Target Saved !", editor.actionString);
        Assert.Single(store.Find(200)!.Value.tBS);
        editor.ClearTargets();
        // Clearing the targets keeps the level's record; taking Value would throw if the record
        // had gone too.
        Assert.Empty(store.Find(200)!.Value.tBS);

        editor.levelNumber = 201;
        editor.SaveTarget();
        Assert.Equal("Level empty !", editor.actionString);
        Assert.Null(store.Find(201));
    }

    [Fact]
    public void Deleting_a_level_without_a_record_clears_the_board_and_writes_the_store_unchanged()
    {
        using var game = Editor();
        var store = GameStateData.instance!;
        var editor = game.Loader;
        string before = store.Serialize();
        editor.levelNumber = 300;
        editor.DeleteLevel();
        Assert.Equal("Level not found !", editor.actionString);
        Assert.Empty(game.Grid.blocks);
        // The comparison is with the file, so it also shows that the store is written out when
        // there was no record to delete.
        Assert.Equal(before, File.ReadAllText(store.SavePath));

        editor.levelNumber = 1;
        editor.DeleteLevel();
        Assert.Equal("Success: Level Deleted !", editor.actionString);
        Assert.Null(store.Find(1));
    }

    [Fact]
    public void Prev_level_at_level_one_loads_level_one_and_the_status_line_goes_after_its_time()
    {
        using var game = Editor();
        var editor = game.Loader;
        editor.StepLevel(-1);
        Assert.Equal(1, editor.levelNumber);
        Assert.Equal("Success: Level Loaded !", editor.actionString);
        game.Step();
        Assert.Contains("Success: Level Loaded !", TextGui.instance!.labels);
        // Twenty steps of 0.1 s make 2 s, long enough for the message to expire; a start time of
        // -1 then marks that no message is being timed.
        game.Test.Steps(20, 0.1f);
        Assert.DoesNotContain("Success: Level Loaded !", TextGui.instance!.labels);
        Assert.Equal(-1, editor.startTime);
    }

    /// <summary>
    /// Lines are told from other meshes by this name alone, so it has to match the name given where
    /// the ribbon is built; the checks that no line is drawn depend on it.
    /// </summary>
    private static bool IsLine(DrawCommand c) => c.Kind == DrawKind.Mesh && c.Mesh?.name == "line";

    /// <summary>Where a recorded pass puts a world point, in window pixels from the top-left.</summary>
    private static Vector2 Projected(DrawData draw, CameraPass pass, Vector3 world)
    {
        var vp = pass.Viewport;
        // The viewport is held as fractions of the window, so both sides are scaled to pixels for
        // the aspect ratio: a full viewport at 1280 by 720 gives 1.78. Vectors are rows here, so
        // the view matrix comes before the projection.
        var clip = Vector4.Transform(new Vector4(world, 1), pass.View * pass.Projection(vp.width * draw.Width / (vp.height * draw.Height)));
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        // Dividing by W gave coordinates from -1 to 1 within the view, with Y upwards. In a full
        // 1280 by 720 viewport, (0, 0.5) lands at x = 640 and y = 720 - 0.75 * 720 = 180.
        return new Vector2((vp.x + (x + 1) / 2 * vp.width) * draw.Width, draw.Height - (vp.y + (y + 1) / 2 * vp.height) * draw.Height);
    }

    /// <summary>The middle of each end of a line ribbon as the pass shows it.</summary>
    private static (Vector2 first, Vector2 last) Ends(DrawData draw, CameraPass pass, DrawCommand line)
    {
        // The ribbon has two vertices at each end, one on either side, and their average lies on
        // the line's centre.
        var v = line.Mesh!.vertices;
        return (Projected(draw, pass, (v[0] + v[1]) / 2), Projected(draw, pass, (v[^2] + v[^1]) / 2));
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 2, $"{actual} is not at {expected}");

    /// <summary>The pass of the line camera, which has to be the last one: it draws over every other picture.</summary>
    private static CameraPass LinePass(JamvaleGame game)
    {
        var passes = game.Test.Draw.Passes;
        int lines = passes.FindIndex(p => p.Commands.Any(IsLine));
        // With no line drawn FindIndex gives -1, which is not the index of the last pass, so a
        // missing line fails here as well.
        Assert.Equal(passes.Count - 1, lines);
        var carsCamera = game.Grid.carsCameraObject!.GetComponent<Camera>()!;
        // A pass is matched to the cars camera by its perspective projection and its depth. If
        // none matches, the index is -1 and the range check below fails.
        int cars = passes.FindIndex(p => !p.Orthographic && p.Depth == carsCamera.depth);
        Assert.InRange(cars, 0, lines - 1);
        Assert.NotEmpty(passes[cars].Commands);
        // Clearing the colour in this pass would wipe out the cars drawn before it.
        Assert.False(passes[lines].ClearColor);
        Assert.DoesNotContain(passes.Take(lines), p => p.Commands.Any(IsLine));
        return passes[lines];
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void While_the_button_is_held_the_drawn_line_shows_over_the_cars_under_the_pointer_in_every_view(int view)
    {
        using var game = Editor(1280, 720);
        var editor = game.Loader;
        // The opening zoom moves the cars camera for a while; the pointer is placed by its final pose.
        var zoom = game.Grid.carsCameraObject!.GetComponent<Animation>()!;
        Assert.True(game.Test.StepUntil(() => !zoom.isPlaying));
        (editor.isCameraViewRight, editor.isCameraViewDown, editor.isCameraViewLeft, editor.isCameraViewUp) = (view == 0, view == 1, view == 2, view == 3);
        // The camera switches take effect with this load. The cells' screen positions are worked
        // out only afterwards, because they differ from view to view.
        editor.LoadLevel();
        game.Step();
        Assert.Equal(view, editor.IntRand);
        var cells = new[] { 19, 20, 21 }.Select(c => game.OnScreen(game.Grid.cells[c])).ToArray();
        game.Test.Platform.PressMouse(cells[0].X, cells[0].Y);
        game.Step();
        // One cell is only a point, so no line may show until the pointer reaches a second one.
        Assert.DoesNotContain(game.Test.Draw.All, IsLine);
        for (int i = 1; i < cells.Length; i++)
        {
            game.Test.Platform.MoveMouse(cells[i].X, cells[i].Y);
            game.Step();
            // After move i the editor holds i + 1 cells: 19 and 20 first, then 21 as well.
            Assert.Equal(new[] { 19, 20, 21 }.Take(i + 1), editor.indexes);
            var pass = LinePass(game);
            var (first, last) = Ends(game.Test.Draw, pass, Assert.Single(pass.Commands, IsLine));
            Near(cells[0], first);
            Near(cells[i], last);
        }
        game.Test.Platform.ReleaseMouse();
        game.Step(2);
        Assert.Equal(new[] { 19, 20, 21 }, game.Grid.blocks[^1].ij);
        Assert.DoesNotContain(game.Test.Draw.All, IsLine);
    }

    /// <summary>
    /// Gives the top-left corner of a window's contents, inside the padding and below the title
    /// bar; the row offsets in the tests below count from here.
    /// </summary>
    private static Vector2 Body(Engine.Rect window) => new(window.x + DevWindow.Padding, window.y + DevWindow.TitleHeight + DevWindow.Padding);

    [Fact]
    public void Draw_grid_of_the_debug_window_draws_the_board_lines_over_the_cars_and_takes_them_away_again()
    {
        using var game = new JamvaleGame(width: 1280, height: 720, developer: true);
        var fps = game.Host.FindObjectsOfType<FPS>().Single();
        game.Step();
        // The debug window's rows are 30 pixels apart, so this is the third one, 2 * 30 + 13 = 73
        // pixels down.
        var toggle = Body(fps.windowRect) + new Vector2(60, 2 * 30 + 13);
        game.Test.Tap(toggle.X, toggle.Y);
        game.Step();
        Assert.True(fps.drawGrid);
        var grid = game.Grid;
        var pass = LinePass(game);
        var lines = pass.Commands.Where(IsLine).ToList();
        // A board needs one more line than it has rows, and one more than it has columns: six by
        // six gives 7 + 7 = 14.
        Assert.Equal(grid.rows + 1 + grid.cols + 1, lines.Count);
        // The first line runs along the board's top edge, the last down its right edge, where the player sees them.
        var (topLeft, topRight) = Ends(game.Test.Draw, pass, lines[0]);
        Near(game.OnScreen(grid.UpperLeft), topLeft);
        Near(game.OnScreen(new Vector3(grid.LowerRight.X, grid.UpperLeft.Y, 0)), topRight);
        var (_, bottomRight) = Ends(game.Test.Draw, pass, lines[^1]);
        Near(game.OnScreen(grid.LowerRight), bottomRight);

        // The same spot is tapped again, which switches the grid off.
        game.Test.Tap(toggle.X, toggle.Y);
        game.Step();
        Assert.False(fps.drawGrid);
        Assert.DoesNotContain(game.Test.Draw.All, IsLine);
    }

    [Fact]
    public void The_editor_switched_on_in_the_debug_window_turns_the_board_to_the_ticked_camera_switch()
    {
        // Level 2 is shown turned down in play.
        using var game = new JamvaleGame(level: 2, width: 1280, height: 720, developer: true);
        var fps = game.Host.FindObjectsOfType<FPS>().Single();
        var editor = game.Loader;
        game.Step();
        Assert.Equal(ViewDirection.Down, game.Grid.cameraOrientation);
        var toggle = Body(fps.windowRect) + new Vector2(60, 30 + 13);
        game.Test.Tap(toggle.X, toggle.Y);
        game.Step();
        Assert.True(editor.isEnabled);
        // The right-hand view is the one ticked when the editor comes on, so the board has to
        // leave the downward view that level 2 has in play.
        Assert.Equal((true, false, false, false), (editor.isCameraViewRight, editor.isCameraViewDown, editor.isCameraViewLeft, editor.isCameraViewUp));
        Assert.Equal(0, editor.IntRand);
        Assert.Equal(ViewDirection.Right, game.Grid.cameraOrientation);

        // "Camera DOWN", the sixth row of the editor window's first column.
        var down = Body(editor.windowRect) + new Vector2(50, 5 * 39 + 17);
        game.Test.Tap(down.X, down.Y);
        game.Step();
        // Ticking one camera switch has to untick the one set before, so that exactly one stays
        // on.
        Assert.Equal((false, true, false, false), (editor.isCameraViewRight, editor.isCameraViewDown, editor.isCameraViewLeft, editor.isCameraViewUp));
        Assert.Equal(1, editor.IntRand);
        Assert.Equal(ViewDirection.Down, game.Grid.cameraOrientation);

        // A level loaded in the editor keeps the chosen view.
        editor.StepLevel(1);
        game.Step();
        Assert.Equal(ViewDirection.Down, game.Grid.cameraOrientation);
    }
}
