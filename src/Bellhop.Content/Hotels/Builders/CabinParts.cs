using Bellhop.Engine.Scene;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Toilet;
using Game.UI;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// One toilet cabin (or a soda machine's slot): the spot in front of its door where paper is handed in, where the customer sits and faces
/// (<see cref="UnitAngle"/>, world yaw), where delivered paper flies to, the door's hinge (none for a machine), and the stocked and
/// empty looks of its paper holder.
/// </summary>
public sealed record CabinParts(
    ItemToiletCabineView Spot,
    Transform CustomerPosition,
    Transform Aim,
    Transform? Door,
    float UnitAngle,
    ConstructionItemView Stocked,
    ConstructionItemView Empty,
    FillBarView FillBar);
