using System.Collections;
using System.Numerics;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Essentials;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// What the game's flat buttons share: the press of this frame inside the rectangle centred on the button,
/// as wide and high as its scale, seen through its camera; a press first tells the button's own object
/// ("ButtonActionStart"), where its click and its press animation listen.
/// </summary>
public abstract class GameButton : Component
{
    public Camera? cam;
    public Vector3 touchPoint;

    /// <summary>Whether this frame's press lies on the button.</summary>
    protected bool Pressed()
    {
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Press || TouchArea.WorldPoint(Host, pointer.Screen, cam) is not { } world) return false;
        touchPoint = world;
        var p = transform.position;
        var s = transform.localScale;
        return p.X - s.X / 2 <= world.X && world.X < p.X + s.X / 2 && p.Y - s.Y / 2 <= world.Y && world.Y < p.Y + s.Y / 2;
    }

    protected void Tell() => gameObject.SendMessage("ButtonActionStart", null, requireReceiver: false);
}

/// <summary>Takes back the last move (also the left arrow); dimmed with no move to take back, after the win and during the tutorial.</summary>
public sealed class UndoButton : GameButton
{
    public static UndoButton? instance;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        var grid = Grid.instance;
        bool idle = grid == null || grid.moves.Count == 0 || grid.state == Grid.STATE.Finished;
        if (gameObject.GetComponent<SpriteRenderer>() is { } r) r.color = r.color.WithAlpha(idle ? 0.5f : 1f);
        if (grid == null || grid.moves.Count == 0 || grid.state is Grid.STATE.Paused or Grid.STATE.Finished || Hand.IsHandEnabled) return;
        if (Input.GetKeyDown(Key.Left) || Pressed()) Action();
    }

    /// <summary>Moves the last move's block back along its axis, snaps it and forgets the move; the clock runs on.</summary>
    public void Action()
    {
        if (Grid.instance is not { } grid || grid.moves.Count == 0) return;
        Tell();
        var move = grid.moves[^1];
        var b = move.block;
        var axis = b.direction == Block.DIRECTION.Horizontal ? Vector3.UnitX : Vector3.UnitY;
        b.transform.position -= axis * move.vector;
        b.SetIJ();
        grid.moves.RemoveAt(grid.moves.Count - 1);
        if (SolverButton.instance is { } hints)
        {
            hints.needToSolve = true;
            hints.index = 0;
        }
        b.currTouchPos = b.transform.position;
        b.startedPos = b.transform.position + axis * move.vector;
        b.MoveBlock(false);
        Block.lastTouchedBlock = b;
    }
}

/// <summary>Builds the level anew, in every state.</summary>
public sealed class RestartButton : GameButton
{
    public static RestartButton? instance;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (!Pressed()) return;
        Tell();
        Constructor.instance?.LoadLevel();
    }
}

/// <summary>Back to the level pages, on the current group's page, 0.17 s after the press.</summary>
public sealed class MenuButton : GameButton
{
    public const float Delay = 0.17f;
    public static MenuButton? instance;

    private bool _leaving;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (_leaving || !Pressed()) return;
        Tell();
        _leaving = true;
        StartCoroutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return new WaitForSeconds(Delay);
        LevelManager.SetReturnedFromGame(Settings, true);
        Constructor.handStateMode = 3;
        if (Scenes.IndexOf(JamvaleCopy.LevelPages) >= 0) Scenes.LoadSceneAsync(JamvaleCopy.LevelPages);
        else
        {
            Log.Warning($"Jamvale: the scene '{JamvaleCopy.LevelPages}' is not built");
            _leaving = false;
        }
    }
}

/// <summary>The open surprise box's button: shown while the box is open, it brings the popup once.</summary>
public sealed class LevelCompletedButton : GameButton
{
    public static LevelCompletedButton? instance;

    private Renderer? _renderer;

    protected override void Awake()
    {
        instance = this;
        _renderer = gameObject.GetComponent<Renderer>();
    }

    protected override void Update()
    {
        if (!MagicBoxSurprises.isOpened)
        {
            if (_renderer is { enabled: true }) _renderer.enabled = false;
            return;
        }
        if (_renderer is { enabled: false }) _renderer.enabled = true;
        if (Pressed()) Action();
    }

    public void Action()
    {
        Tell();
        if (LevelCompleted.instance is not { IsDestroyed: false } && !Block.wasHandTutorial) Grid.LevelCompleted(true);
        MagicBoxSurprises.isOpened = false;
    }
}
