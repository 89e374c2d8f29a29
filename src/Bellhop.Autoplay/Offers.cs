/*
 * Gathers the purchases and upgrades whose buy spots are registered in the hub and picks the one
 * with the least cash still to pay. Cheapest drives it: it empties a shared list, lets one method
 * per kind of place append to it, then scans the result. Areas, rooms, the desk, the elevator and
 * toilets hold their spot controller directly. Cleaners and loaders come in as views, so their
 * controller is first looked up among the hub's items.
 */
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Item;
using Game.Level.Entity.Loader;
using Game.Managers;

namespace Bellhop.Autoplay;

/// <summary>What is on sale in the hotel now, as the buy spots show it: each kind of place adds its offers here.</summary>
public sealed class Offers(GameManager hub, IReadOnlyList<CleanerView> cleaners, IReadOnlyList<LoaderView> loaders)
{
    private readonly List<Offer> _offers = [];

    public Offer? Cheapest()
    {
        // The list is reused between calls, so without this an offer already paid for could still
        // win. Each Offer records the purchase state and level when it is built, so its IsDone
        // measures change from this call on.
        _offers.Clear();
        AddAreas();
        AddRooms();
        AddDesk();
        AddElevator();
        AddCleaners();
        AddToilets();
        AddLoaders();

        Offer? cheapest = null;
        foreach (var offer in _offers)
        {
            // The strict comparison keeps the earlier of two equal prices, so the order of the Add
            // calls breaks ties: an area at 50 beats a room at 50. With no offers the result stays
            // null.
            if (cheapest is null || offer.Price < cheapest.Value.Price) cheapest = offer;
        }

        return cheapest;
    }

    /// <summary>A spot the player can use now: the hotel shows only those.</summary>
    public bool IsShown(ItemController spot) => hub.Items.Contains(spot);

    /// <summary>The registered spot standing where the view's spot stands, as the player sees it on the floor.</summary>
    private ItemController? ShownSpotAt(ItemView view)
    {
        foreach (var item in hub.Items)
        {
            // The view and its registered controller share one transform, which links them here;
            // no match means the spot is not on show.
            if (item.Transform == view.Transform) return item;
        }

        return null;
    }

    private void AddAreas()
    {
        foreach (var area in hub.AreasMap.Values)
        {
            var model = area.Model;
            if (!model.IsPurchased && !model.IsLocked && IsShown(area.ItemBuyUpdate))
                _offers.Add(new Offer($"area {area.View.Config.Number}", model, area.ItemBuyUpdate, model.PricePurchase));
        }
    }

    private void AddRooms()
    {
        foreach (var room in hub.Rooms)
        {
            var model = room.Model;
            if (!IsShown(room.ItemBuyUpdate)) continue;
            // LvlNext counts from zero, as its use as an index into the desk's Lvls shows, so a
            // LvlNext of 1 is announced as level 2.
            var what = model.IsPurchased ? $"room {room.View.Config.Number} level {model.LvlNext + 1}" : $"room {room.View.Config.Number}";
            _offers.Add(new Offer(what, model, room.ItemBuyUpdate, model.IsPurchased ? model.PriceUpdate : model.PricePurchase));
        }
    }

    private void AddDesk()
    {
        // The desk has no purchase branch: its offer is an upgrade at PriceUpdate. Leaving here
        // first means Lvls is indexed only while the spot is shown.
        var desk = hub.Reception;
        if (!IsShown(desk.ItemBuyUpdate)) return;
        var receptionists = desk.Model.Lvls[desk.Model.LvlNext].ReceptionistCount;
        var staff = receptionists == 1 ? "1 receptionist" : $"{receptionists} receptionists";
        _offers.Add(new Offer($"desk level {desk.Model.LvlNext + 1} ({staff})", desk.Model, desk.ItemBuyUpdate, desk.Model.PriceUpdate));
    }

    private void AddElevator()
    {
        if (hub.Elevator is not { } elevator) return;
        var model = elevator.Model;
        if (!model.IsPurchased && !model.IsLocked && IsShown(elevator.BuyUpdateItem))
            _offers.Add(new Offer($"elevator to hotel {model.NextHotel}", model, elevator.BuyUpdateItem, model.PricePurchase));
    }

    private void AddCleaners()
    {
        foreach (var cleaner in cleaners)
        {
            // A cleaner is passed over until it has both a shown spot and a model on its HUD view,
            // since the price and level come from that model.
            if (ShownSpotAt(cleaner.ItemBuyUpdateView) is not { } spot || cleaner.HudView.Model is not { } model) continue;
            var number = cleaner.Config.Number;
            var what = model.IsPurchased ? $"cleaner {number} speed level {model.LvlNext + 1}" : $"cleaner {number}";
            _offers.Add(new Offer(what, model, spot, model.IsPurchased ? model.PriceUpdate : model.PricePurchase));
        }
    }

    // Toilets and soda machines: bought once, no upgrades.
    private void AddToilets()
    {
        foreach (var toilet in hub.Toilets)
        {
            var model = toilet.Model;
            if (model.IsPurchased || !IsShown(toilet.ItemBuyUpdate)) continue;
            var kind = model.Type == Game.Level.Entity.EntityType.Soda ? "soda machine" : "toilet";
            _offers.Add(new Offer($"{kind} {toilet.View.Config.Number}", model, toilet.ItemBuyUpdate, model.PricePurchase));
        }
    }

    private void AddLoaders()
    {
        foreach (var loader in loaders)
        {
            if (ShownSpotAt(loader.ItemBuyUpdateView) is not { } spot || loader.HudView.Model is not { } model) continue;
            var number = loader.Config.Number;
            var what = model.IsPurchased ? $"loader {number} speed level {model.LvlNext + 1}" : $"loader {number}";
            _offers.Add(new Offer(what, model, spot, model.IsPurchased ? model.PriceUpdate : model.PricePurchase));
        }
    }
}
