/*
 * Infers soda sales and refills by comparing each slot's visit count with the count seen on the
 * previous call. The first Observe collects the slots through Find; later calls only compare. A
 * rise adds to the sales totals, while a fall counts as a refill, which WhoRefilled attributes by
 * distance at that moment.
 */
using System.Numerics;
using Game.Level.Entity.Item;
using Game.Level.Entity.Soda;
using Game.Level.Inventory;

namespace Bellhop.Autoplay;

/// <summary>
/// Watches the hotel's soda machines for the timeline: the first drink a guest buys at each machine, and each refill
/// with who brought the cans (the player or a loader, whichever stands nearer) and the drinks sold since.
/// </summary>
public sealed class SodaLedger(PlaySession session)
{
    private readonly List<Watched> _slots = [];
    /// <summary>
    /// Keyed by machine name, so the slots of one machine share a tally.
    /// </summary>
    private readonly Dictionary<string, int> _sinceRefill = [];
    private bool _found;

    public int Drinks { get; private set; }

    public int Refills { get; private set; }

    public void Observe()
    {
        if (!_found) Find();
        foreach (var watched in _slots)
        {
            var (slot, machine, before) = (watched.Slot, watched.Machine, watched.Visits);
            var visits = slot.VisitsCount;
            if (visits == before) continue;
            watched.Visits = visits;
            if (visits > before)
            {
                if (_sinceRefill[machine] == 0 && Drinks == 0) session.Timeline.Note($"a guest bought the first drink at {machine}");
                Drinks += visits - before;
                _sinceRefill[machine] += visits - before;
                continue;
            }

            // Only a fall gets here: a count going from 4 to 0 is one refill and leaves Drinks as
            // it was.
            Refills++;
            session.Timeline.Note($"{machine} refilled by {WhoRefilled(slot)} after {_sinceRefill[machine]} drinks ({Drinks} sold here so far)");
            _sinceRefill[machine] = 0;
        }
    }

    private void Find()
    {
        // Set even when no machine turns up, so the search runs once per ledger.
        _found = true;
        foreach (var place in session.Hub.Toilets)
        {
            if (!SodaMachines.IsSodaMachine(place)) continue;
            var name = "soda machine " + place.View.Config.Number;
            _sinceRefill[name] = 0;
            // Starting from the current count keeps earlier visits out of the totals.
            foreach (var slot in place.CabinesMap.Keys) _slots.Add(new Watched(slot, name) { Visits = slot.VisitsCount });
        }
    }

    private string WhoRefilled(ItemToiletController slot)
    {
        var at = slot.Transform.Position;
        // The player's distance is the one to beat, so a loader equally far away does not get the
        // credit.
        var nearest = Vector3.Distance(session.PlayerPosition, at);
        var who = "the player";
        foreach (var loader in session.Loaders)
        {
            if (loader.TargetInventory != InventoryType.SodaCan) continue;
            var distance = Vector3.Distance(loader.UnitView.Position, at);
            if (distance >= nearest) continue;
            nearest = distance;
            who = "a loader";
        }

        return who;
    }

    private sealed class Watched(ItemToiletController slot, string machine)
    {
        public ItemToiletController Slot { get; } = slot;

        public string Machine { get; } = machine;

        public int Visits { get; set; }
    }
}
