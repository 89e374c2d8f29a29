using Bellhop.Engine;
using Game.Domain;
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Loader;
using Game.Managers;

namespace Game.Away;

/// <summary>
/// Counts, frame by frame, what the hotel does while it runs without the player: a room's pile growing is a stay
/// that ended, a room becoming free again is a room cleaned (nobody else takes cash or frees rooms meanwhile).
/// </summary>
internal sealed class AwayTally
{
    private readonly GameManager _manager;
    private readonly long[] _roomCash;
    private readonly bool[] _roomAvailable;

    public AwayTally(GameManager manager)
    {
        _manager = manager;
        var rooms = manager.Rooms;
        _roomCash = new long[rooms.Count];
        _roomAvailable = new bool[rooms.Count];
        for (var i = 0; i < rooms.Count; i++)
        {
            _roomCash[i] = rooms[i].Model.Cash;
            _roomAvailable[i] = rooms[i].IsAvailable;
        }
    }

    public int GuestsServed { get; private set; }

    public int RoomsCleaned { get; private set; }

    public void Count()
    {
        var rooms = _manager.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            var cash = rooms[i].Model.Cash;
            if (cash > _roomCash[i]) GuestsServed++;
            _roomCash[i] = cash;
            var available = rooms[i].IsAvailable;
            if (available && !_roomAvailable[i]) RoomsCleaned++;
            _roomAvailable[i] = available;
        }
    }

    /// <summary>The cash on the desk's, the rooms' and the toilets' piles.</summary>
    public long CashInPiles()
    {
        var cash = _manager.Reception.Model.Cash;
        foreach (var room in _manager.Rooms) cash = Utilities.MathUtil.AddCash(cash, room.Model.Cash);
        foreach (var toilet in _manager.Toilets) cash = Utilities.MathUtil.AddCash(cash, toilet.Model.Cash);
        return cash;
    }

    /// <summary>Whether the desk has receptionists or a cleaner or loader is hired.</summary>
    public bool HasStaff(World world)
    {
        if (_manager.Reception.Model.ReceptionistCount > 0) return true;
        var model = _manager.Model;
        var cleaners = new List<CleanerView>();
        world.FindComponents(cleaners);
        foreach (var view in cleaners)
        {
            if (model.LoadPlaceIsPurchased(GameModel.GenerateEntityID(model.Hotel, view.Type, view.Config.Number))) return true;
        }

        var loaders = new List<LoaderView>();
        world.FindComponents(loaders);
        foreach (var view in loaders)
        {
            if (model.LoadPlaceIsPurchased(GameModel.GenerateEntityID(model.Hotel, view.Type, view.Config.Number))) return true;
        }

        return false;
    }
}
