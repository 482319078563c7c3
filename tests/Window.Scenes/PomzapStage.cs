using Engine;
using Ovoleta;
using Ovoleta.Games.Pomzap;

namespace Window.Scenes;

/// <summary>
/// The real "Pomzap" scene on a board made to show the refill: a block whose shade chips slide into, a
/// gap that teleports bridge, and every 120 frames (from frame 150) a row of chips crushed in each part of the board.
/// </summary>
internal static class PomzapStage
{
    [Stage("Pomzap refill")]
    public static void Refill(SceneBuilder scene)
    {
        OvoletaGame.Configure(scene.Host);
        new PomzapScene().Build(scene);
        scene.Create<RefillDirector>("RefillDirector");
    }

    private sealed class RefillDirector : Component
    {
        // Counted in frames, so that a screenshot by frame number sees the same moment on any machine.
        private int _frame, _next = 150;

        protected override void Awake()
        {
            // The stage's board replaces the one the scene would build on its own.
            Host.DestroyImmediate(Find("DeveloperDesignStart"));
        }

        protected override void Start()
        {
            LevelProfile.main = new Design(1, 5, new[]
            {
                ".......",
                ".......",
                "...1...",
                ".......",
                "xxx.xxx",
                "eee.eee",
                ".......",
                ".......",
                ".......",
            }).Teleports(3, 5, 7, 0, 1, 2, 4, 5, 6).Profile;
            FieldAssistant.main!.CreateField();
            FieldCamera.main!.ShowField();
        }

        protected override void Update()
        {
            if (++_frame < _next) return;
            _next += 120;
            var board = FieldAssistant.main!;
            // The lower part's bottom row, the cells in the block's shade, and a row under the generators.
            for (int x = 1; x <= 5; x++) board.GetSlot(x, 1)?.GetChip()?.DestroyChip();
            for (int y = 4; y <= 5; y++) board.GetSlot(3, y)?.GetChip()?.DestroyChip();
            for (int x = 0; x <= 2; x++) board.GetSlot(x, 6)?.GetChip()?.DestroyChip();
        }
    }
}
