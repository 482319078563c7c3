/*
 * Checks how StillWorld compares a frame's draw data with the one before, to tell whether the
 * picture would come out the same. World holds the ingredients of a frame, Frame builds fresh draw
 * data from them, and Change alters one ingredient by name. StillWorld keeps what it was last
 * given, so every call to Repeats both answers and becomes the basis for the next, and the order
 * of calls matters. Further tests cover which frames are worth keeping and which meshes stood
 * still in a frame that differs.
 */
using System.Numerics;

namespace Engine.Tests;

public class StillWorldTests
{
    /// <summary>What a frame is made of: objects kept from frame to frame, and the values the host copies into its passes.</summary>
    private sealed class World
    {
        /// <summary>
        /// Meshes, materials and textures are the same objects in every frame, so a change made
        /// inside one can't be found by comparing references.
        /// </summary>
        public readonly Mesh Cube = MeshPrimitives.Cube();
        public readonly Material Lit = new(Material.FindShader("Standard")!) { color = Color.Rgb(255, 150, 40) };
        public readonly Texture Picture = new(4, 4, "tiles");
        public Matrix4x4 CubeAt = Matrix4x4.CreateTranslation(0, 0, 5);
        public Vector3 Eye = Vector3.Zero;
        public PassLight Sun = new(Vector3.Normalize(new Vector3(1, -1, 1)), Color.white);
        public bool Hidden;
        public bool MapClears = true;
        public int Sprites = 1;
        public string Label = "Stage 8";

        /// <summary>
        /// Makes new passes and commands on each call, so two frames can only match by content. The
        /// order is fixed, as the tests refer to passes by index: 0 is the map, 1 the perspective
        /// camera, 2 the board.
        /// </summary>
        public DrawData Frame()
        {
            var draw = new DrawData();
            var map = new CameraPass { Target = MapPicture, ClearColor = MapClears };
            map.Commands.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = new Rect(0, 0, 1, 1), Color = Color.green });
            draw.Passes.Add(map);
            var main = new CameraPass { Orthographic = false, WorldPosition = Eye, Hidden = Hidden };
            main.Lights.Add(Sun);
            // Only this first mesh follows CubeAt; the second has a fixed place, so moving the
            // cube leaves one mesh standing.
            main.Commands.Add(new DrawCommand { Kind = DrawKind.Mesh, Mesh = Cube, Material = Lit, World = CubeAt, Color = Lit.color });
            main.Commands.Add(new DrawCommand { Kind = DrawKind.Mesh, Mesh = Cube, Material = Lit, World = Matrix4x4.CreateTranslation(2, 0, 5), Color = Lit.color });
            draw.Passes.Add(main);
            var board = new CameraPass();
            for (int i = 0; i < Sprites; i++)
                board.Commands.Add(new DrawCommand { Kind = DrawKind.Sprite, Texture = Picture, Rect = new Rect(i, 0, 1, 1), Color = Color.white });
            board.Commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = Label, Rect = new Rect(0, 2, 4, 1), FontSize = 20 });
            draw.Passes.Add(board);
            return draw;
        }

        /// <summary>The map camera's picture: the same render texture every frame.</summary>
        public readonly RenderTexture MapPicture = new(64, 64);
    }

    public static TheoryData<string> Changes => new()
    {
        "the cube moved", "the camera moved", "the light turned", "the material recoloured in place", "the mesh's corners moved in place",
        "the picture repainted", "the material's tiling moved", "a sprite more", "the label's words", "the pass hidden", "the window resized",
    };

    /// <summary>
    /// The window width belongs to no pass and is handed to Repeats separately, hence the ref
    /// parameter. An unknown name changes nothing, and the test using it would then fail on its
    /// next assertion.
    /// </summary>
    private static void Change(World w, string what, ref int width)
    {
        switch (what)
        {
            // A thousandth of a unit is enough to count as a change, so the comparison can't be a
            // coarse one.
            case "the cube moved": w.CubeAt = Matrix4x4.CreateTranslation(0, 0.001f, 5); break;
            case "the camera moved": w.Eye = new Vector3(0, 0, -0.01f); break;
            case "the light turned": w.Sun = w.Sun with { Direction = Vector3.UnitY }; break;
            case "the material recoloured in place": w.Lit.color = Color.green; break;
            // Writing into the vertex array goes unseen by the mesh itself, so MarkModified has to
            // announce it; Apply does the same for the pixels below.
            case "the mesh's corners moved in place": w.Cube.vertices[0] *= 2; w.Cube.MarkModified(); break;
            case "the picture repainted": w.Picture.SetPixel(0, 0, Color.red); w.Picture.Apply(); break;
            case "the material's tiling moved": w.Lit.mainTextureOffset = new Vector2(0.5f, 0); break;
            case "a sprite more": w.Sprites++; break;
            case "the label's words": w.Label = "Stage 9"; break;
            case "the pass hidden": w.Hidden = true; break;
            case "the window resized": width = 640; break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_repeats_the_one_before_until_something_it_draws_changes_and_again_from_the_frame_after(string what)
    {
        var still = new StillWorld();
        var w = new World();
        int width = 960;
        // The first frame has nothing before it to match, so it can't be a repeat.
        Assert.False(still.Repeats(w.Frame(), width, 640));
        Assert.True(still.Repeats(w.Frame(), width, 640));
        Assert.True(still.Repeats(w.Frame(), width, 640));
        // Counts the repeats and not the frames: three calls so far, two of them repeats. A
        // changed frame sets it back to zero.
        Assert.Equal(2, still.StillFrames);

        Change(w, what, ref width);
        Assert.False(still.Repeats(w.Frame(), width, 640));
        Assert.Equal(0, still.StillFrames);
        // What was kept is the changed frame: the next one like it repeats it.
        Assert.True(still.Repeats(w.Frame(), width, 640));
    }

    [Fact]
    public void A_camera_that_adds_to_its_picture_without_clearing_it_never_lets_a_frame_repeat()
    {
        var still = new StillWorld();
        var w = new World { MapClears = false };
        // The content is the same each time, but drawing onto an uncleared picture adds to it, so
        // skipping a frame would alter the result.
        for (int i = 0; i < 3; i++) Assert.False(still.Repeats(w.Frame(), 960, 640));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(14, true, false)]
    [InlineData(15, true, true)]
    public void Only_cameras_with_a_mesh_or_many_commands_are_worth_keeping(int sprites, bool meshHidden, bool worth)
    {
        // The board's pass holds its sprites and a label; the main pass its cube, unless hidden under the screen layer.
        var w = new World { Sprites = sprites, Hidden = meshHidden };
        // With the mesh pass hidden, 14 sprites and the label make 15 commands, which is too few,
        // while 15 sprites make 16, which is enough. With no sprites the visible mesh alone
        // decides.
        Assert.Equal(worth, StillWorld.WorthKeeping(w.Frame()));
    }

    [Theory]
    [InlineData("the cube moved", 1, new[] { false, true })]
    [InlineData("the label's words", 2, new[] { true, true })]
    [InlineData("the camera moved", 1, new[] { false, false })]
    [InlineData("a sprite more", 2, new[] { true, true })]
    [InlineData("the window resized", -1, new[] { false, false })]
    public void A_frame_that_differs_tells_which_meshes_of_its_perspective_camera_stood_still(string what, int pass, bool[] stood)
    {
        // The perspective camera seen the same way is compared mesh by mesh; seen otherwise (moved) none of its
        // meshes stood; a later camera's change leaves all of them standing; another window tells nothing.
        var still = new StillWorld();
        var w = new World();
        int width = 960;
        // Only fills the memory; the answer for a first frame is not of interest here.
        still.Repeats(w.Frame(), width, 640);
        Assert.True(still.Repeats(w.Frame(), width, 640));
        // No pass differs after a repeat, which is reported as -1. A resized window gives the same
        // value below, although that frame does not repeat.
        Assert.Equal(-1, still.DifferingPass);

        Change(w, what, ref width);
        Assert.False(still.Repeats(w.Frame(), width, 640));
        Assert.Equal(pass, still.DifferingPass);
        // Asks about the perspective pass, index 1, even when the differing pass is the board;
        // both of its commands are meshes, so i runs over the two of them.
        for (int i = 0; i < stood.Length; i++) Assert.Equal(stood[i], still.StoodStill(1, i));
    }
}
