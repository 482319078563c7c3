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

    /// <summary>
    /// Level 1 played by a script: a swap that stands at 1.5 s, two bombs mixed at 4 s, the target met at 7 s
    /// with two moves left; the frame the win page comes up is logged.
    /// </summary>
    [Stage("Pomzap play")]
    public static void Play(SceneBuilder scene)
    {
        OvoletaGame.Configure(scene.Host);
        new PomzapScene().Build(scene);
        scene.Create<PlayDirector>("PlayDirector");
    }

    /// <summary>
    /// The map as a child meets it: level 1's popup at frame 60, Start at 120, the level won at 400 (its
    /// target met, one move left), the map again from the win page's Menu at 1000.
    /// </summary>
    [Stage("Pomzap map")]
    public static void Map(SceneBuilder scene)
    {
        OvoletaGame.Configure(scene.Host);
        new PomzapScene().Build(scene);
        scene.Create<MapDirector>("MapDirector");
    }

    private sealed class MapDirector : Component
    {
        private int _frame;

        protected override void Update()
        {
            _frame++;
            if (_frame == 60) LevelButton.PlayLevel(1);
            if (_frame == 120) Host.FindObjectOfType<StarLevelButton>()!.OnClick();
            if (_frame == 400) (SessionAssistant.main!.score, SessionAssistant.main.movesCount) = (LevelProfile.main!.thirdStarScore + 10, 1);
            if (_frame == 1000) SessionAssistant.main!.Quit();
        }
    }

    private sealed class PlayDirector : Component
    {
        private int _frame;
        private bool _won;

        protected override void Update()
        {
            _frame++;
            if (_frame == 1)
            {
                // Level 1 from the map's start button, as a child's tap on Play starts it.
                LevelProfile.main = PomzapLevels.Get(1);
                Host.FindObjectOfType<StarLevelButton>(includeInactive: true)!.OnClick();
            }
            var session = SessionAssistant.main!;
            var board = FieldAssistant.main!;
            if (_frame == 90 && session.FindMoves() is { Count: > 0 } moves)
            {
                var best = moves.OrderByDescending(m => m.potencial).First();
                board.GetSlot(best.fromX, best.fromY)!.GetChip()!.Swap(SideOf(best));
            }
            if (_frame == 200)
            {
                board.AddPowerup(2, 2, Powerup.SimpleBomb);
                board.AddPowerup(3, 2, Powerup.CrossBomb);
            }
            if (_frame == 240) board.GetSlot(2, 2)?.GetChip()?.Swap(Side.Right);
            if (_frame == 420) (session.score, session.movesCount) = (LevelProfile.main!.thirdStarScore, 2);
            if (!_won && UIServer.main?.currentPage == "YouWin")
            {
                _won = true;
                Host.Log.Info($"win page up at frame {_frame}");
            }
        }

        private static Side SideOf(SessionAssistant.Move m) =>
            m.toX > m.fromX ? Side.Right : m.toX < m.fromX ? Side.Left : m.toY > m.fromY ? Side.Top : Side.Bottom;
    }

    private sealed class RefillDirector : Component
    {
        // Counted in frames, so that a screenshot by frame number sees the same moment on any machine.
        private int _frame, _next = 150;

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
            // The board's own page, so that the map does not lie over it.
            UIServer.main?.ShowPage("Field");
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
