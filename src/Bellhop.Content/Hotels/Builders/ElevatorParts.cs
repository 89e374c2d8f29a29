using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What the elevator builder made: the shell, the hotel spot inside the cabin and the two sliding doors.</summary>
public sealed record ElevatorParts(
    ElevatorLayout Layout,
    PlaceShell Shell,
    ItemView HotelSpot,
    Transform LeftDoor,
    Transform RightDoor);
