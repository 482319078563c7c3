/*
 * Runs one store entry from creation to purchase. Awake makes the item and finds the labels by
 * child name, UpdateStatus turns the item's stored count and the credits held into text and
 * colours, and OnPressed buys or selects, then has the store menu refresh its entries. The count
 * lives in the settings under the item's id, so entries with the same id share it.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// One entry of the store: it makes its item from a template, shows whether the item is owned, can be
/// bought or costs more than the credits held, and buys (or, held at the maximum, selects) it when
/// pressed.
/// </summary>
public class ShopMenuItem : Component
{
    /// <summary>
    /// Has to be set before Awake runs, or no item is made from it.
    /// </summary>
    public ObjectTemplate? itemTemplate;
    public ShopItem? item;
    public UiText? statusText, costText, costNumText;
    public UiRect? disabledOverlay;

    public static readonly Color greenText = new(0.06f, 0.4f, 0.16f, 1);
    public static readonly Color blueText = new(0.25f, 0.25f, 0.37f, 1);
    public static readonly Color redText = new(0.75f, 0.11f, 0.11f, 1);
    public static readonly Color greyText = new(0.2f, 0.2f, 0.2f, 1);

    protected override void Awake()
    {
        if (itemTemplate != null)
        {
            var copy = Host.Instantiate(itemTemplate);
            item = copy.GetComponent<ShopItem>();
            if (item == null) Log.Error("The store entry's template " + itemTemplate.Name + " has no shop item component");
        }
        statusText = transform.Find("StatusText")?.gameObject.GetComponent<UiText>();
        costText = transform.Find("CostText")?.gameObject.GetComponent<UiText>();
        costNumText = transform.Find("CostNumber")?.gameObject.GetComponent<UiText>();
        disabledOverlay = transform.Find("DisabledOverlay")?.gameObject.GetComponent<UiRect>();
        if (item != null && costNumText != null) costNumText.text = item.cost.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => UpdateStatus();

    public virtual void UpdateStatus()
    {
        if (item == null || GameSpaceRacerManager.instance == null) return;
        // Ownership is tested before price, so an owned item is not marked as too dear once the
        // credits are spent.
        if (item.Count >= 1)
        {
            Status("OWNED", blueText);
            disabledOverlay?.gameObject.SetActive(false);
            Cost(false, greyText);
            return;
        }
        // Credits equal to the cost are enough: 1500 held buys an item at 1500.
        if (!item.CanAfford)
        {
            Status("NOT ENOUGH CREDITS", Color.white);
            disabledOverlay?.gameObject.SetActive(true);
            Cost(true, redText);
        }
        else
        {
            Status("PURCHASE", greenText);
            disabledOverlay?.gameObject.SetActive(false);
            Cost(true, greyText);
        }
    }

    public virtual void OnPressed()
    {
        if (item == null) return;
        // With a maximum of 1, the first press buys the item and a later one, at count 1, only
        // activates it, free of charge.
        if (item.Count < item.maxInventoryCount) SoundManager.PlaySfx(item.TryPurchase() ? "ButtonPress" : "ButtonInvalid");
        else
        {
            item.OnActivated();
            SoundManager.PlaySfx("ButtonPress");
        }
        // The other entries need it too: a purchase lowers the credits they are compared with, and
        // choosing a skin takes "ACTIVE" from another.
        gameObject.GetComponentInParent<StoreMenu>()?.RefreshItemStatus();
    }

    private void Status(string text, Color colour)
    {
        if (statusText == null) return;
        statusText.text = text;
        statusText.color = colour;
    }

    private void Cost(bool shown, Color colour)
    {
        foreach (var t in new[] { costText, costNumText })
        {
            if (t == null) continue;
            t.gameObject.SetActive(shown);
            t.color = colour;
        }
    }
}
