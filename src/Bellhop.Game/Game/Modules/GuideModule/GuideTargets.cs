/*
 * Turns a guide step into a world position and a prompt by searching the hotel's current state on
 * each call, so no answer is kept from one call to the next. TryFind picks the case for the step;
 * the private searches scan the hub's lists and return null when nothing fits, which fails the
 * case's guard and ends in false. Only the cleaner and loader views are gathered once, in the
 * constructor, and both the hiring step and the hired checks read them.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Level;
using Game.Level.Entity;
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Item;
using Game.Level.Entity.Loader;
using Game.Level.Inventory;
using Game.Managers;
using Game.Modules.EntityModule;
using Game.Modules.UtilityModule;

namespace Game.Modules.GuideModule;

/// <summary>Where each step of the guide points and what it says there; none while the step has nothing to show yet.</summary>
public sealed class GuideTargets
{
    public const string ServePrompt = "Stand at the desk to check guests in";
    public const string CollectPrompt = "Walk over the cash";
    public const string BuyRoomPrompt = "Stand on the price to buy a room";
    public const string CleanPrompt = "Stand in the room to make the bed";
    public const string TakeRollPrompt = "Take a toilet roll from the store room";
    public const string BringRollPrompt = "Bring the roll to the toilet that ran out";
    public const string HirePrompt = "Stand on the price to hire help";

    /// <summary>
    /// Source of the desk, rooms, items and carried stack, read afresh on each search.
    /// </summary>
    private readonly GameManager _hub;
    private readonly CleanerView[] _cleaners;
    private readonly LoaderView[] _loaders;

    /// <summary>
    /// A level without one of the two module views gets an empty array for it, so the staff loops
    /// simply find nobody.
    /// </summary>
    public GuideTargets(GameManager hub, LevelView level)
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(level);
        _hub = hub;
        _cleaners = level.GetComponent<EntityModuleView>()?.CleanerViews ?? [];
        _loaders = level.GetComponent<UtilityModuleView>()?.LoaderViews ?? [];
    }

    /// <summary>
    /// Returns false with a default spot and an empty prompt when the step has no target, so the
    /// outputs mean something only on true. The hub's Reception must be set before a Serve or
    /// Collect call, since both read it without a null check.
    /// </summary>
    public bool TryFind(GuideStep step, out Vector3 spot, out string prompt)
    {
        var reception = _hub.Reception;
        prompt = string.Empty;
        spot = default;
        switch (step)
        {
            case GuideStep.Serve when reception.Items.Count > 0:
                return Found(reception.Items[0], ServePrompt, out spot, out prompt);
            case GuideStep.Collect:
                return Found(reception.ItemCashPile, CollectPrompt, out spot, out prompt);
            case GuideStep.BuyRoom when RoomForSale() is { } room:
                return Found(room, BuyRoomPrompt, out spot, out prompt);
            case GuideStep.Clean when BedToClean() is { } bed:
                return Found(bed, CleanPrompt, out spot, out prompt);
            case GuideStep.Roll when CabinOutOfPaper() is { } cabin:
                // Two stages share this step: with paper in hand the target is the cabin, without
                // it the place in ItemsMap that gives paper. The guard comes first, so nobody is
                // sent for a roll while no cabin needs one.
                if (Carries(InventoryType.ToiletPaper)) return Found(cabin, BringRollPrompt, out spot, out prompt);
                if (!_hub.Utility.ItemsMap.TryGetValue(InventoryType.ToiletPaper, out var take)) return false;
                spot = take.Position;
                prompt = TakeRollPrompt;
                return true;
            case GuideStep.Hire when StaffForHire() is { } post:
                spot = post.Position;
                prompt = HirePrompt;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A cleaner or a loader is hired.</summary>
    public bool AnyHired() => AnyHired(_cleaners, InventoryType.None) || AnyHired(_loaders, InventoryType.None);

    /// <summary>A loader brings toilet paper, so the player need not learn to.</summary>
    public bool PaperLoaderHired() => AnyHired(_loaders, InventoryType.ToiletPaper);

    /// <summary>
    /// Always returns true, which lets a case fill both outputs and return in one expression.
    /// </summary>
    private static bool Found(ItemController item, string text, out Vector3 spot, out string prompt)
    {
        spot = item.Transform.Position;
        prompt = text;
        return true;
    }

    // The first room on offer in the list order, which is the cheapest a new player can reach.
    private ItemController? RoomForSale()
    {
        var rooms = _hub.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            // An unpurchased room counts only while its purchase item is among the hub's items;
            // otherwise the search moves on to the next room.
            if (!rooms[i].Model.IsPurchased && IsRegistered(rooms[i].ItemBuyUpdate)) return rooms[i].ItemBuyUpdate;
        }

        return null;
    }

    /// <summary>
    /// Relies on the hub's item list holding the beds that can be worked on now: the first room
    /// item in it is taken without any check of its state.
    /// </summary>
    private ItemController? BedToClean()
    {
        var items = _hub.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is ItemRoomController bed) return bed;
        }

        return null;
    }

    /// <summary>
    /// A toilet item matches only while its view asks for toilet paper; the first match in list
    /// order wins.
    /// </summary>
    private ItemController? CabinOutOfPaper()
    {
        var items = _hub.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is ItemToiletController { View.TargetInventory: InventoryType.ToiletPaper } cabin) return cabin;
        }

        return null;
    }

    // The cheapest cleaner or loader whose price tag is up.
    private Transform? StaffForHire()
    {
        Transform? best = null;
        // Starts at the highest int so that the first tag priced below it becomes the best so far.
        var price = int.MaxValue;
        for (var i = 0; i < _cleaners.Length + _loaders.Length; i++)
        {
            // One index runs over both arrays, cleaners first: with 2 cleaners, index 2 is loader
            // 0.
            EntityWithHudView post = i < _cleaners.Length ? _cleaners[i] : _loaders[i - _cleaners.Length];
            var spot = i < _cleaners.Length ? _cleaners[i].ItemBuyUpdateView : _loaders[i - _cleaners.Length].ItemBuyUpdateView;
            // Skips a post with no model yet, one already hired, one whose tag is hidden, and one
            // not strictly cheaper. With prices 300, 200 and 200 the second post is kept, so a tie
            // goes to the earlier one.
            if (post.HudView.Model is not { IsPurchased: false } model || !post.HudView.SceneObject.ActiveInHierarchy || model.PricePurchase >= price) continue;
            price = model.PricePurchase;
            best = spot.Transform;
        }

        return best;
    }

    private bool Carries(InventoryType type)
    {
        var stack = _hub.Player.Model.Inventories;
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i].Type == type) return true;
        }

        return false;
    }

    /// <summary>
    /// Compares by reference, so only this very controller counts, not another one for the same
    /// room.
    /// </summary>
    private bool IsRegistered(ItemController item)
    {
        var items = _hub.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item)) return true;
        }

        return false;
    }

    /// <summary>
    /// InventoryType.None stands for no filter here, so a post with any cargo counts. A post whose
    /// model is still null counts as not hired.
    /// </summary>
    private static bool AnyHired<T>(T[] posts, InventoryType carrying) where T : EntityWithHudView
    {
        for (var i = 0; i < posts.Length; i++)
        {
            // The cargo filter touches loaders only; a cleaner would pass it whatever type is
            // asked for.
            if (carrying != InventoryType.None && posts[i] is LoaderView loader && loader.TargetInventory != carrying) continue;
            if (posts[i].HudView.Model is { IsPurchased: true }) return true;
        }

        return false;
    }
}
