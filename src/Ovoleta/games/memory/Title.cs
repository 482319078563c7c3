using Engine;

namespace BrenvikInAppMemory;

/// <summary>The title: it shows the menu's picture or the table's, and on the table a tap on it goes back to the menu.</summary>
public sealed class Title : Component
{
    public Texture? menuTexture;
    public Texture? gamePlayTexture;
    private MeshRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (_renderer?.OwnMaterials()[0] is not { } m || Game.Instance is not { } game) return;
        var want = game.state == Game.State.MENU ? menuTexture : gamePlayTexture;
        if (want != null && m.mainTexture != want) m.mainTexture = want;
    }

    public void ButtonAction()
    {
        if (Game.Instance is { state: Game.State.GAME_PLAY } game) game.ToMenu();
    }
}
