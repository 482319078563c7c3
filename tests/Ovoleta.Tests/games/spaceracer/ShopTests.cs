/*
 * Plays the racer's shop through its real menus and checks both what the player sees and what is
 * stored. A test seeds credits and item counts before the host starts, opens the store, presses
 * entries found by their object names, and then reads labels, settings, sound and credits. Race
 * tests go on to start a race, since that is when a selected skin and a credit doubler take
 * effect. The game keeps its managers in statics, so the class shares a collection with the tween
 * tests and xUnit does not run the two in parallel.
 */
using Engine;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Ovoleta.Tests.Games.Racing.SpaceRacer;

/// <summary>The shop: purchases, the entries' status, the items at a race start and the inventory clear.</summary>
[Collection("Space racer")]
public class ShopTests
{
    private static ShopMenuItem Entry(RacerHost h, string title)
        => h.Host.FindAll("Entry " + title)[0].GetComponent<ShopMenuItem>()!;

    private static void OpenStore(RacerHost h)
    {
        h.StepUntil(() => h.Manager.state == GameState.InMenus, 60, "menus");
        h.Manager.OnShowStorePressed();
        // Being the current screen is not enough: the store must also be active before its entries
        // are read or pressed.
        h.StepUntil(() => h.Manager.menuSystem!.CurrentScreen == h.Manager.storeMenu && h.Manager.storeMenu!.gameObject.activeSelf, 120, "the store");
    }

    /// <summary>
    /// The rocket costs 2000, so 999 is refused, 2000 is the exact price and leaves 0, and 2500
    /// leaves 500.
    /// </summary>
    public static TheoryData<int, string, bool, bool> Purchases() => new()
    {
        // credits, status after the press, bought, overlay shown before the press
        { 999, "NOT ENOUGH CREDITS", false, true },
        { 2000, "ACTIVE", true, false },
        { 2500, "ACTIVE", true, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_skin_is_bought_with_enough_credits_and_refused_with_too_few(int credits, string status, bool bought, bool overlay)
    {
        using var h = new RacerHost(s => s.SetInt("SpaceRacer_Credits", credits));
        OpenStore(h);
        var rocket = Entry(h, "Rocket");
        // Overlay and price colour are checked before the press, as they depend on whether the
        // credits suffice and not on a purchase.
        Assert.Equal(overlay, rocket.disabledOverlay!.gameObject.activeSelf);
        Assert.Equal(overlay ? ShopMenuItem.redText : ShopMenuItem.greyText, rocket.costNumText!.color);
        rocket.OnPressed();
        Assert.Equal(status, rocket.statusText!.text);
        Assert.Equal(bought ? 1 : 0, h.Settings.GetInt(SpaceRacerShop.Skins[1].Id));
        Assert.Equal(bought ? credits - 2000 : credits, GameSpaceRacerManager.TotalCredits);
        Assert.Equal(GameSpaceRacerManager.TotalCredits.ToString(), ((StoreMenu)h.Manager.storeMenu!).availableFunds!.text);
        Assert.Equal(bought ? "ButtonPress" : "ButtonInvalid", SoundManager.soundMan!.sfxAudio!.clip!.name);
        // A purchase hides both the overlay and the price; after a refusal the overlay is still
        // up, so the right side is false.
        Assert.Equal(bought, rocket.disabledOverlay.gameObject.activeSelf == false && !rocket.costText!.gameObject.activeSelf);
        if (bought)
        {
            // The maximum is held: a second press buys nothing.
            rocket.item!.TryPurchase();
            Assert.Equal(1, rocket.item.Count);
        }
    }

    [Fact]
    public void The_entries_show_owned_purchase_and_not_enough_in_their_colours()
    {
        using var h = new RacerHost(s => { s.SetInt("SpaceRacer_Credits", 2500); s.SetInt("SpaceRacer_Saucer", 1); });
        OpenStore(h);
        // With 2500 credits the rocket at 2000 can be bought, the saucer counts as owned through
        // its stored 1, and the bee is out of reach.
        var rows = new[] { ("Rocket", "PURCHASE", ShopMenuItem.greenText), ("Saucer", "OWNED", ShopMenuItem.blueText), ("Bee", "NOT ENOUGH CREDITS", Color.white) };
        foreach (var (title, status, colour) in rows)
        {
            var e = Entry(h, title);
            Assert.Equal(status, e.statusText!.text);
            Assert.Equal(colour, e.statusText.color);
        }
        Assert.False(Entry(h, "Saucer").costNumText!.gameObject.activeSelf);
        // The price label of an owned item is hidden but still carries its text.
        Assert.Equal("3000", Entry(h, "Saucer").costNumText!.text);
    }

    [Fact]
    public void A_bought_skin_flies_in_the_next_race_and_an_owned_one_is_selected_by_a_press()
    {
        // The saucer costs 3000, so buying it brings the credits to exactly 0.
        using var h = new RacerHost(s => s.SetInt("SpaceRacer_Credits", 3000));
        OpenStore(h);
        Entry(h, "Saucer").OnPressed();
        Assert.Equal("SpaceRacer_Saucer", h.Settings.GetString(ShipSkin.ActiveSkinKey));
        ((StoreMenu)h.Manager.storeMenu!).ExitStore();
        h.StartRace();
        Assert.StartsWith("Ship Model Saucer", h.Ship.shipModel!.name);
        // The test stored no count for the classic ship, so this 1 comes from the game itself, and
        // it is what lets the later press select instead of buy.
        Assert.Equal(1, h.Settings.GetInt("SpaceRacer_Classic"));

        h.Manager.OnShowMainMenu();
        OpenStore(h);
        var classic = Entry(h, "Classic");
        classic.OnPressed();
        Assert.Equal("ACTIVE", classic.statusText!.text);
        Assert.Equal("OWNED", Entry(h, "Saucer").statusText!.text);
        // Selecting an owned skin costs nothing, so the balance is still what the saucer left.
        Assert.Equal(3000 - 3000, GameSpaceRacerManager.TotalCredits);
    }

    [Fact]
    public void A_doubler_is_used_up_by_the_next_race_whose_credits_it_doubles()
    {
        using var h = new RacerHost(s => s.SetInt(SpaceRacerShop.MultiplierId, 1));
        h.StartRace();
        // The doubler's count drops from 1 to 0 at the race start, while its effect lives on in
        // the manager's multiplier.
        Assert.Equal(0, h.Settings.GetInt(SpaceRacerShop.MultiplierId));
        Assert.Equal(2, h.Manager.creditMultiplier);
        GameSpaceRacerManager.AwardCredits(500, 0);
        // An award of 500 at a multiplier of 2 adds 1000.
        Assert.Equal(1000, h.Manager.creditsThisRace);
        h.Manager.OnShowMainMenu();
        h.StepUntil(() => h.Manager.state == GameState.InMenus, 120, "menus");
        h.StartRace();
        // No doubler is left in stock, so the second race must fall back to 1 and not keep the
        // earlier 2.
        Assert.Equal(1, h.Manager.creditMultiplier);
    }

    [Fact]
    public void Clearing_the_inventory_zeroes_every_count_and_keeps_the_selection_and_duplicate_ids_are_logged()
    {
        using var h = new RacerHost(s => { s.SetInt("SpaceRacer_Rocket", 1); s.SetString(ShipSkin.ActiveSkinKey, "SpaceRacer_Rocket"); s.SetInt(SpaceRacerShop.MultiplierId, 1); });
        h.Step();
        h.Manager.ClearInventory();
        Assert.Equal(0, h.Settings.GetInt("SpaceRacer_Rocket"));
        Assert.Equal(0, h.Settings.GetInt(SpaceRacerShop.MultiplierId));
        Assert.Equal("SpaceRacer_Rocket", h.Settings.GetString(ShipSkin.ActiveSkinKey));
        // The log has to be free of the message here, or the check at the end would not show that
        // the twin caused it.
        Assert.False(h.Host.Log.Contains("Two Shop Items Have the ID"));
        var twin = h.Host.CreateObject("Twin").AddComponent<ShopItem>();
        twin.itemID = "SpaceRacer_Rocket";
        // The twin gets its clashing ID after it was added, so the check is run by hand once the
        // ID is in place.
        h.Manager.CheckShopItems();
        Assert.True(h.Host.Log.Contains("Two Shop Items Have the ID SpaceRacer_Rocket. Please make sure all items have a unique ID string"));
    }
}
