using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>
/// A panel over a page that the Back key closes. It takes the key before the page's quit dialog would:
/// made before the quit menu, it runs first in the frame and tells the menu to let this press go.
/// </summary>
public sealed class CloseOnBack : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (Find(quitMenu.ObjectName)?.GetComponent<quitMenu>() is { } menu)
        {
            // An open dialog takes this press itself, to close; the panel stays under it.
            if (menu.quitActive) return;
            menu.doNotCheckKey = true;
        }
        gameObject.SetActive(false);
    }
}
