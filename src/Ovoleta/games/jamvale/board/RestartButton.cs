namespace BrenvikInApp_Jamvale;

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
