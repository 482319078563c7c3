using System.Collections;
using System.Numerics;
using BrenvikWeb;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// An anchored picture that takes the screen while it shows: an input blocker (a huge thin box just in
/// front of the camera, so that taps tested with physics rays hit it instead of the scene, and the
/// canvases taken off the pointer), and the maker's more-apps link that both menus offer.
/// </summary>
public abstract class BlockingPicture : AnchoredPicture
{
    // The engine's cameras carry no near clip distance of their own; they are drawn with 0.3.
    private const float CameraNearClip = 0.3f;

    public bool rayban;
    /// <summary>Distance of the blocker beyond the camera's near clip plane.</summary>
    public float raybanDistance = 5;
    public Camera? m_Camera;
    public GameObject? myContainer;
    public bool amActive;
    public List<Component> grObjects = new();

    /// <summary>The blocker object's name; one blocker of that name at a time.</summary>
    protected abstract string BlockerName { get; }

    protected void MakeBlocker()
    {
        // The canvases lie under the picture as much as the world does, camera or not.
        UiInput.For(Host).Block(this);
        if (Host.FindAll(BlockerName).Count > 0) return;
        m_Camera = Camera.Main(Host) ?? Host.FindObjectOfType<Camera>();
        // Without a camera there is no view to put the blocker in front of.
        if (m_Camera == null) return;
        amActive = true;
        myContainer = Host.CreateObject(BlockerName, scene: gameObject.Scene);
        myContainer.transform.localScale = new Vector3(1000, 1000, 0.1f);
        myContainer.AddComponent<BoxCollider>();
        myContainer.transform.position = m_Camera.transform.position + Vector3.UnitZ * (CameraNearClip + raybanDistance);
        FaceCamera();
    }

    protected void RemoveBlocker()
    {
        UiInput.For(Host).Unblock(this);
        Destroy(myContainer);
        myContainer = null;
    }

    /// <summary>Turns the blocker to face the camera, with the camera's up as its up.</summary>
    protected void FaceCamera()
    {
        if (myContainer == null || myContainer.IsDestroyed || m_Camera == null || m_Camera.IsDestroyed) return;
        var cam = m_Camera.transform;
        // CreateWorld sends +Z against the direction it is given: the blocker's forward is the camera's backward.
        var look = Matrix4x4.CreateWorld(Vector3.Zero, cam.forward, cam.up);
        myContainer.transform.rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(look));
    }

    /// <summary>The more-apps host: its own setting, else the main Android host, followed by <paramref name="path"/>.</summary>
    public string MoreAppsUrl(string path)
    {
        var host = App.ConfigValue(quitMenu.MoreAppsServerKey).TrimEnd('/');
        if (host.Length == 0) host = MakerServers.Android(Host);
        return host + path;
    }

    /// <summary>Asks the maker's server for the more-apps link with the app query and opens the address it answers.</summary>
    protected IEnumerator RequestMoreApps(string url)
    {
        var form = new WebForm();
        var global = GlobalVariables.Of(Host);
        if (global != null) AppQuery.AddToForm(global.global_app_query, form);
        form.AddField("pl", "y");
        form.AddField("os", "android");
        form.AddField("appquitmenu", "appquitmenu");
        var request = BVWeb.Instance(Host);
        request.retrieveText(url, form, 5, 15);
        while (!request.status) yield return null;
        if (string.IsNullOrEmpty(request.error)) App.OpenURL(request.textResult.Replace("/?", "?", StringComparison.Ordinal));
        request.destroyInstance();
    }
}
