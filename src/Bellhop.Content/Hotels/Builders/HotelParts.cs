using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;
using Game.Level;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>Everything the hotel builder made, place by place, for the views that attach to it and for checks.</summary>
public sealed record HotelParts(
    HotelLayout Layout,
    SceneObject Root,
    LevelView LevelView,
    Transform PlayerStart,
    IReadOnlyList<AreaParts> Areas,
    ReceptionParts Reception,
    IReadOnlyList<RoomParts> Rooms,
    IReadOnlyList<ToiletParts> Toilets,
    IReadOnlyList<SodaMachineParts> SodaMachines,
    UtilityParts Utility,
    IReadOnlyList<StaffPostParts> Cleaners,
    IReadOnlyList<StaffPostParts> Loaders,
    ElevatorParts Elevator);
