/*
 * Builds the settings' object tree in code and wires it to one BVGDPRSettings component on the
 * root canvas. Add creates the opener button, a dimming backdrop and three centred cards, and
 * stores the panels and labels in the component's fields. From then on the component does the
 * work: the opener calls activateSettings, the menu's buttons swap the menu for a card, and
 * StepBack leads back. The factory keeps no state of its own. Labels start in English and are
 * rewritten when the panel opens.
 */
using System.Numerics;
using BrenvikGDPR;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Shell;

/// <summary>
/// Builds the consent settings for a page of the app: a small shield button in the top-left corner
/// (shown only to users known to be older than 15) that opens a menu with a privacy button and a
/// withdraw button, the privacy panel with the link to the policy, and the withdrawal question with
/// yes and no. One call adds all of it: <c>ConsentSettingsFactory.Add(scene)</c>.
/// </summary>
public static class ConsentSettingsFactory
{
    public const string ObjectName = "BV GDPR Settings";
    public const string OpenerName = "GDPR Settings Button";

    /// <summary>
    /// The component is added before the parts, because the buttons bind its methods as they are
    /// made. Its Awake reads none of the panel or label fields, so these can be filled in
    /// afterwards, but each must be set before the first tap: the component skips a null field
    /// silently.
    /// </summary>
    public static BVGDPRSettings Add(SceneBuilder scene)
    {
        // The order 40 lies above the consent panel's canvas, which uses 10.
        var root = Canvas(scene, ObjectName, sortingOrder: 40);
        var settings = root.AddComponent<BVGDPRSettings>();
        // Both links are stored because the choice between them is made only when Leave runs.
        settings.BVPrivacyLink = PrivacyLinks.MakerPage(scene.Host);
        settings.OGPrivacyLink = PrivacyLinks.PartnerPage(scene.Host);
        // This wording stays on the labels until SetTexts finds one for the device's language.
        var english = WithdrawalTexts.English.For(PrivacyLinks.MakerName);

        var opener = Node(root, OpenerName);
        // Anchored to the top-left corner with y up, the 130-unit button centred at (95, -95)
        // covers 30 to 160 units from both the left and the top edge.
        Fixed(opener, new Vector2(0, 1), new Vector2(130, 130), new Vector2(95, -95));
        Button(opener, Color.white, 1, settings.activateSettings);
        Icon(opener, "Icon", ConsentArt.Shield, 0.8f);
        opener.AddComponent<deactivateWithdraw>();

        var background = Node(root, "Background Panel");
        Span(background, 0, 0, 1, 1);
        Image(background, ConsentArt.Dim);
        settings.backgroundPanel = background;

        // The cards must fit the short side of a phone, which holds about 800 units; the widest
        // one here takes 780.
        var menu = Card(root, "Menu", new Vector2(760, 600));
        settings.wdTitleMenu = Title(menu, english.Title);
        var privacy = Node(menu, "Privacy");
        // The two round buttons mirror each other about the card's middle: on 760 units their
        // centres lie at about 213 and 547, which leaves some 84 units between them.
        Fixed(privacy, new Vector2(0.28f, 0.4f), new Vector2(250, 250));
        Button(privacy, Color.white, 1, settings.activatePrivacyPanel);
        Icon(privacy, "Icon", ConsentArt.Page, 0.7f);
        var withdraw = Node(menu, "Withdraw");
        Fixed(withdraw, new Vector2(0.72f, 0.4f), new Vector2(250, 250));
        Button(withdraw, ConsentArt.Coral, 1, settings.activateWithdrawPanel);
        Icon(withdraw, "Icon", ConsentArt.Withdraw, 0.7f);
        var close = Node(menu, "Close");
        // The centre lies 20 units inside the corner and half the size is 55, so the cross sticks
        // out 35 units past the card's top and right edges.
        Fixed(close, new Vector2(1, 1), new Vector2(110, 110), new Vector2(-20, -20));
        Image(close, Color.white, texture: PreAdArt.CloseButton);
        // The Button helper would add a plain plate as a second image, so the component is added
        // directly to the object that already carries the picture.
        close.AddComponent<Button>().onClick.Add(settings.exit);
        settings.Menu = menu;

        var privacyPanel = Card(root, "Privacy Panel", new Vector2(760, 520));
        BackButton(privacyPanel, settings);
        var link = Node(privacyPanel, "Privacy Link");
        Span(link, 0.08f, 0.14f, 0.92f, 0.62f);
        // Leave closes the settings before it opens the page, so the held-back objects are on
        // again when the user returns.
        Button(link, Color.white, 0.4f, settings.Leave);
        var page = Icon(link, "Icon", ConsentArt.Page, 0.8f);
        // Replaces the centred span that Icon set. Both anchors sit on the left edge, so the
        // negative right inset gives the width: -(20 - 180) = 160 units, from 20 to 180. The label
        // below starts at 190, which leaves 10 units clear.
        Insets(page.gameObject, new Vector2(0, 0), new Vector2(0, 1), 20, -180, 20, 20);
        settings.wdPrivacyPolicy = Label(link, "Label", english.PrivacyPolicy, 44, ConsentArt.Ink, padding: 0);
        Insets(settings.wdPrivacyPolicy.gameObject, Vector2.Zero, Vector2.One, 190, 24, 10, 10);
        settings.privacyPanel = privacyPanel;

        var withdrawPanel = Card(root, "Withdraw Panel", new Vector2(780, 780));
        // SetTexts copies this label's text to the menu's title, so the menu is translated only
        // through it.
        settings.wdTitle = Title(withdrawPanel, english.Title);
        var text = Node(withdrawPanel, "Text");
        Span(text, 0.05f, 0.24f, 0.95f, 0.84f);
        settings.wdText = Label(text, "Label", english.Text, 32, Color.white, TextAnchor.MiddleLeft, 0);
        var yes = Node(withdrawPanel, "Yes");
        Span(yes, 0.07f, 0.05f, 0.46f, 0.19f);
        // Withdraws at once, with no further question: the stored answers are erased and the first
        // scene is loaded.
        Button(yes, ConsentArt.Coral, 0.6f, settings.OnClick);
        settings.wdYes = Label(yes, "Label", english.Yes, 44, Color.white);
        var no = Node(withdrawPanel, "No");
        Span(no, 0.54f, 0.05f, 0.93f, 0.19f);
        // No shares StepBack with the Back key. It returns to the menu because the menu is off
        // while this card shows; with the menu on, the same call would close the settings.
        Button(no, ConsentArt.PlayGreen, 0.6f, settings.StepBack);
        settings.wdNo = Label(no, "Label", english.No, 44, Color.white);
        settings.withdrawPanel = withdrawPanel;

        // Only the panels go off. The root stays on, so the opener shows and the component hears
        // the Back key, which does nothing while all three cards are off. A menu left on here
        // would make the first Back run exit before anything was opened.
        foreach (var panel in new[] { background, menu, privacyPanel, withdrawPanel }) panel.SetActive(false);
        return settings;
    }

    private static GameObject Card(GameObject root, string name, Vector2 size)
    {
        var card = Node(root, name);
        Fixed(card, new Vector2(0.5f, 0.5f), size);
        Image(card, ConsentArt.Night, 0.1f);
        return card;
    }

    /// <summary>
    /// Returns the label and not its band, since the settings component writes the translated title
    /// through it. The band's height follows the card: 84 units on the 600-unit menu, about 109 on
    /// the 780-unit withdrawal card.
    /// </summary>
    private static UiText Title(GameObject card, string text)
    {
        var band = Node(card, "Title");
        Span(band, 0.05f, 0.84f, 0.95f, 0.98f);
        return Label(band, "Label", text, 44, ConsentArt.Sun, padding: 0);
    }

    /// <summary>
    /// The button covers 25 to 135 units from the card's left and top edges. On the 520-unit
    /// privacy card it ends about 63 units above the link.
    /// </summary>
    private static void BackButton(GameObject card, BVGDPRSettings settings)
    {
        var back = Node(card, "Back");
        Fixed(back, new Vector2(0, 1), new Vector2(110, 110), new Vector2(80, -80));
        Button(back, ConsentArt.Ocean, 1, settings.StepBack);
        Icon(back, "Icon", ConsentArt.Back, 0.7f);
    }
}
