using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

// The input blocker: a huge thin box just in front of the camera, so that taps tested with physics
// rays hit it instead of the scene while a picture shows, and the canvases taken off the pointer.
public sealed partial class quitMenu
{
    public const string RayBanName = "RayBan Object (Quit Menu)";

    // The engine's cameras carry no near clip distance of their own; they are drawn with 0.3.
    private const float CameraNearClip = 0.3f;

    public bool rayban;
    /// <summary>Distance of the blocker beyond the camera's near clip plane.</summary>
    public float raybanDistance = 5;
    public Camera? m_Camera;
    public GameObject? myContainer;
    public bool amActive;
    public List<Component> grObjects = new();

    private void MakeBlocker()
    {
        // The canvases lie under the picture as much as the world does, camera or not.
        UiInput.For(Host).Block(this);
        if (Host.FindAll(RayBanName).Count > 0) return;
        m_Camera = Camera.Main(Host) ?? Host.FindObjectOfType<Camera>();
        // Without a camera there is no view to put the blocker in front of.
        if (m_Camera == null) return;
        amActive = true;
        myContainer = Host.CreateObject(RayBanName, scene: gameObject.Scene);
        myContainer.transform.localScale = new Vector3(1000, 1000, 0.1f);
        myContainer.AddComponent<BoxCollider>();
        myContainer.transform.position = m_Camera.transform.position + Vector3.UnitZ * (CameraNearClip + raybanDistance);
        FaceCamera();
    }

    private void RemoveBlocker()
    {
        UiInput.For(Host).Unblock(this);
        Destroy(myContainer);
        myContainer = null;
    }

    /// <summary>Turns the blocker to face the camera, with the camera's up as its up.</summary>
    private void FaceCamera()
    {
        if (myContainer == null || myContainer.IsDestroyed || m_Camera == null || m_Camera.IsDestroyed) return;
        var cam = m_Camera.transform;
        // CreateWorld sends +Z against the direction it is given: the blocker's forward is the camera's backward.
        var look = Matrix4x4.CreateWorld(Vector3.Zero, cam.forward, cam.up);
        myContainer.transform.rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(look));
    }
}
