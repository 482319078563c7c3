/*
 * Lets a release end a self-playing tutorial early. Each frame Update shows the button's renderer
 * only while the grid is Running and the static Grid.isTutorialGoing is set, and hides it
 * otherwise. A primary release is turned into a world point and tested against the object's own
 * rectangle. A hit calls Skip, which clears that shared flag and gives the level back to the
 * player.
 */
using System.Numerics;
using Engine;

namespace InApp_Vexlume;

/// <summary>Shown while a tutorial plays by itself; a release on it hands the level to the child at once.</summary>
public sealed class ButtonSkipTutorial : Component
{
    public static ButtonSkipTutorial? instance;
    public Vector3 _vec3;
    public Rect _rect;

    private Renderer? _own;

    protected override void Awake()
    {
        if (!FirstInstance.Keep(ref instance, this)) return;
        _own = GetComponent<Renderer>();
    }

    protected override void Update()
    {
        if (Grid.instance is not { } grid || _own == null) return;
        if (grid.state == Grid.STATE.Running && Grid.isTutorialGoing)
        {
            if (!_own.enabled) _own.enabled = true;
            if (Input.GetMouseButtonUp(0) && Camera.Main(Host) is { } cam)
            {
                _vec3 = cam.ScreenToWorldPoint(Input.mousePosition);
                var p = transform.position;
                var s = transform.lossyScale;
                // The world scale serves as the size, centred on the position: at X 2 with scale 4
                // it spans 0 up to, but not including, 4.
                _rect = new Rect(p.X - s.X / 2, p.Y - s.Y / 2, s.X, s.Y);
                if (_vec3.X >= _rect.x && _vec3.X < _rect.x + _rect.width && _vec3.Y >= _rect.y && _vec3.Y < _rect.y + _rect.height) Skip(grid);
            }
        }
        else if (_own.enabled) _own.enabled = false;
    }

    private void Skip(Grid grid)
    {
        // With the flag cleared, the next Update takes its else branch and hides this button.
        Grid.isTutorialGoing = false;
        grid.EnableAllButtons();
        if (grid.tutorialPicture != null) grid.tutorialPicture.enabled = false;
        grid.state = Grid.STATE.Running;
        grid.handTutor?.GetComponent<BrenvikGameEssentials_InApp_Vexlume.Hand>()?.StopHand();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
