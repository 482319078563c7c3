namespace Ovoleta.Shell;

// The input blocker of the quit menu's pictures.
public sealed partial class quitMenu
{
    public const string RayBanName = "RayBan Object (Quit Menu)";

    protected override string BlockerName => RayBanName;
}
