using System.Numerics;
using BrenvikAge;
using BrenvikGDPR;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Shell;

/// <summary>
/// Builds the consent panel "GDPR": its own canvas over the age gate, with a tall, a wide and a square
/// layout of which the screen's shape shows one. Each layout holds the consent sentence on a white
/// bubble, a row with a checkbox that reads "I ACCEPT" and turns to "ACCEPTED" when ticked, an OK
/// button that stays greyed out until the box is ticked, and the policy sentence, whose tap opens the
/// privacy page. The boxes tick together, so turning the phone keeps the answer.
/// </summary>
public static class ConsentPanelFactory
{
    public const string ObjectName = "GDPR";

    private static readonly Color TickedRow = Color.Rgb(214, 246, 222);

    /// <summary>A layout: its frame (null spans the screen) and its parts as shares of the frame, with their font sizes.</summary>
    private sealed record Layout(string Name, Vector2? Frame, Vector4 Bubble, Vector4 Accept, Vector4 Ok, Vector4 Policy,
        int BubbleFont, int PolicyFont, int AcceptFont, int OkFont);

    private static readonly Layout Tall = new("Portrait", null,
        Bubble: new(0.05f, 0.62f, 0.95f, 0.96f), Accept: new(0.08f, 0.50f, 0.92f, 0.58f),
        Ok: new(0.25f, 0.39f, 0.75f, 0.47f), Policy: new(0.05f, 0.03f, 0.95f, 0.36f), 38, 32, 44, 54);

    private static readonly Layout Wide = new("Landscape", null,
        Bubble: new(0.03f, 0.50f, 0.56f, 0.96f), Accept: new(0.60f, 0.56f, 0.97f, 0.74f),
        Ok: new(0.67f, 0.30f, 0.90f, 0.48f), Policy: new(0.03f, 0.04f, 0.56f, 0.46f), 33, 28, 42, 52);

    private static readonly Layout Square = new("Cube", new Vector2(860, 860),
        Bubble: new(0.04f, 0.64f, 0.96f, 0.97f), Accept: new(0.04f, 0.45f, 0.61f, 0.59f),
        Ok: new(0.65f, 0.45f, 0.96f, 0.59f), Policy: new(0.04f, 0.03f, 0.96f, 0.41f), 30, 26, 38, 48);

    /// <summary>Adds the panel, switched off, and points the play button at it.</summary>
    public static GameObject Add(SceneBuilder scene, PlayButton play)
    {
        var root = Canvas(scene, ObjectName, sortingOrder: 10);
        var check = root.AddComponent<resolutionCheck>();
        var background = Node(root, "Background");
        Span(background, 0, 0, 1, 1);
        Image(background, Color.white, texture: ConsentArt.Sky).preserveAspect = false;

        var toggles = new List<Toggle>();
        check.Portrait = Build(root, Tall, play, toggles);
        check.Landscape = Build(root, Wide, play, toggles);
        check.Cube = Build(root, Square, play, toggles);
        foreach (var toggle in toggles)
            toggle.onValueChanged.Add(on => { foreach (var other in toggles) other.isOn = on; });
        // The layout choice switches on the one that fits.
        check.Portrait.SetActive(false);
        check.Landscape.SetActive(false);
        check.Cube.SetActive(false);

        play.GDPR = root;
        root.SetActive(false);
        return root;
    }

    private static GameObject Build(GameObject root, Layout layout, PlayButton play, List<Toggle> toggles)
    {
        var english = ConsentTexts.English.For(PrivacyLinks.MakerName);
        var go = Node(root, layout.Name);
        if (layout.Frame is { } frame) Fixed(go, new Vector2(0.5f, 0.5f), frame);
        else Span(go, 0, 0, 1, 1, 24);
        var gdpr = go.AddComponent<BVGDPR>();
        gdpr.BVPrivacyLink = PrivacyLinks.MakerPage(root.Host);
        gdpr.OGPrivacyLink = PrivacyLinks.PartnerPage(root.Host);
        gdpr.ageVerfication = play.transform.parent?.gameObject;
        gdpr.consentPanel = root;
        Image(go, ConsentArt.Night.WithAlpha(0.94f), 0.08f);

        var bubble = Part(go, "Bubble", layout.Bubble);
        Image(bubble, Color.white, 0.12f);
        gdpr.bubbleText = Label(bubble, "Consent Text", english.Bubble, layout.BubbleFont, ConsentArt.Ink, TextAnchor.MiddleLeft, 28);

        var row = Part(go, "Accept", layout.Accept);
        var plate = Image(row, Color.white, 0.5f);
        var toggle = row.AddComponent<Toggle>();
        toggles.Add(toggle);
        var box = Node(row, "Checkbox");
        Insets(box, new Vector2(0, 0.5f), new Vector2(0, 0.5f), 24, -100, -38, -38);
        Image(box, ConsentArt.Ocean, 0.25f).raycastTarget = false;
        var inner = Node(box, "Inside");
        Span(inner, 0, 0, 1, 1, 8);
        Image(inner, Color.white, 0.2f).raycastTarget = false;
        toggle.graphic = Icon(box, "Tick", ConsentArt.Tick, 1.1f).gameObject;
        var accept = Label(row, "Accept Label", english.Accept, layout.AcceptFont, ConsentArt.Ink, padding: 0);
        var accepted = Label(row, "Accepted Label", english.Accepted, layout.AcceptFont, ConsentArt.PlayGreen, padding: 0);
        foreach (var text in new[] { accept, accepted }) Insets(text.gameObject, Vector2.Zero, Vector2.One, 124, 24, 6, 6);
        accepted.gameObject.SetActive(false);
        gdpr.AcceptButton = accept;
        gdpr.AcceptedButton = accepted;

        var okObject = Part(go, "OK", layout.Ok);
        Button? ok = null;
        ok = Button(okObject, ConsentArt.PlayGreen, 0.6f, () =>
        {
            play.OnClickAfterGDPR();
            // One answer is enough; the panel stays until the next scene is there, or until the
            // loader changes the resolution for it.
            ok!.interactable = false;
            (root.GetComponent<HideOnResolutionChange>() ?? root.AddComponent<HideOnResolutionChange>()).Watch();
        });
        ok.interactable = false;
        gdpr.OKButton = Label(okObject, "OK Label", english.Ok, layout.OkFont, Color.white);

        toggle.onValueChanged.Add(on =>
        {
            accept.gameObject.SetActive(!on);
            accepted.gameObject.SetActive(on);
            plate.color = on ? TickedRow : Color.white;
            ok.interactable = on;
        });

        var policy = Part(go, "Policy", layout.Policy);
        // An invisible plate: the whole sentence is the link to the privacy page.
        Button(policy, Color.clear, 0, gdpr.OnClick);
        gdpr.Policy = Label(policy, "Policy Text", english.Policy, layout.PolicyFont, Color.white, TextAnchor.MiddleLeft, 20);
        return go;
    }

    private static GameObject Part(GameObject parent, string name, Vector4 share)
    {
        var go = Node(parent, name);
        Span(go, share.X, share.Y, share.Z, share.W);
        return go;
    }
}
