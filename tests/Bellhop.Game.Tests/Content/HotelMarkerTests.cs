/*
 * Builds the hotels numbered 1 to 3 and checks that the spots people must stand on can be used.
 * Markers flattens the parts of a hotel into one stream of name, area number and transform, with
 * ShellMarkers supplying the spots that toilets, soda machines and the elevator share. The first
 * test opens every area and runs that stream past the floor, the walkable surface and the path
 * finder. The other two look at buying: each buy spot must lie on ground the player already has,
 * and the street alone must lead to the first one.
 */
using System.Numerics;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Engine.Scene;

namespace Bellhop.Game.Tests.Content;

public class HotelMarkerTests
{
    /// <summary>
    /// The areas are opened first because a marker on unbought ground would fail the surface checks
    /// whatever its position. Faults are gathered and asserted once at the end, so a single run
    /// names each bad marker of the hotel.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_marker_is_on_walkable_ground_of_its_area_and_reachable_once_all_areas_are_bought(int number)
    {
        using var hotel = new HotelWorld(number);
        hotel.OpenAllAreas();
        var surface = hotel.Surface;
        var start = hotel.Parts.PlayerStart.Position;
        // One list serves all the searches; only the result of TryFindPath counts here, not the
        // points it leaves in the list.
        var path = new List<Vector3>();
        var faults = new List<string>();

        foreach (var (name, area, marker) in Markers(hotel.Parts))
        {
            var at = marker.Position;
            // The checks run from cheap and specific to general, and the else chain gives a marker
            // one fault at most. A spot outside its area is reported as that even when it is
            // walkable, as it would be on a neighbouring area's floor.
            if (!hotel.Parts.Layout.AreaNumbered(area).FloorContains(at.X, at.Z)) faults.Add($"{name} at {at} lies outside area {area}");
            else if (!surface.IsWalkable(at)) faults.Add($"{name} at {at} is not walkable");
            else if (!surface.TryFindPath(start, at, path)) faults.Add($"{name} at {at} cannot be reached from the player start");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_area_is_bought_from_ground_walkable_before_it(int number)
    {
        using var hotel = new HotelWorld(number);
        // With every area open, an area's own floor is walkable too, so walkability alone would
        // not catch a buy spot placed inside the area it sells. The check of earlier ground below
        // does.
        hotel.OpenAllAreas();
        var layout = hotel.Parts.Layout;
        foreach (var area in hotel.Parts.Areas)
        {
            var at = area.BuySpot.Position;
            var number1 = area.View.Config.Number;
            // Area 1 takes no earlier areas, so its buy spot has to be on the street; area 3 may
            // also use the floors of areas 1 and 2. This relies on layout.Areas being in number
            // order, starting at 1.
            var onEarlierGround = layout.Street.Any(street => street.Contains(at.X, at.Z))
                || layout.Areas.Take(number1 - 1).Any(earlier => earlier.FloorContains(at.X, at.Z));
            Assert.True(onEarlierGround, $"the buy spot of area {number1} at {at} is not on the street or an earlier area");
            Assert.True(hotel.Surface.IsWalkable(at), $"the buy spot of area {number1} at {at} is not walkable");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Before_any_area_is_bought_the_street_leads_to_the_first_buy_spot(int number)
    {
        using var hotel = new HotelWorld(number);
        // Hiding the floor meshes puts the hotel in the state before the first purchase, where the
        // surface leaves those floors out.
        foreach (var area in hotel.Parts.Areas)
        {
            foreach (var floor in area.Floors) floor.HideAllMeshes();
        }

        var path = new List<Vector3>();
        var street = hotel.Parts.LevelView.UnitSpawnPoint.Position;
        Assert.True(hotel.Surface.IsWalkable(street));
        Assert.True(hotel.Surface.TryFindPath(street, hotel.Parts.Areas[0].BuySpot.Position, path));
        // Proves that hiding the floors took effect. Without it, the path above might have crossed
        // area 1 and the test would still pass.
        Assert.False(hotel.Surface.IsWalkable(hotel.Parts.Reception.QueuePlaces[0].Position), "an unbought area is not walkable");
    }

    /// <summary>
    /// The names carry the kind, number and index of a spot, since the name is what a fault message
    /// shows. A new kind of spot is checked only once it is yielded here.
    /// </summary>
    private static IEnumerable<(string Name, int Area, Transform Marker)> Markers(HotelParts parts)
    {
        var reception = parts.Reception;
        // The reception has its area fixed as 1, while the parts below take theirs from their
        // configuration.
        for (var i = 0; i < reception.DeskPositions.Count; i++) yield return ("desk position " + i, 1, reception.DeskPositions[i].Transform);
        for (var i = 0; i < reception.QueuePlaces.Count; i++) yield return ("reception queue place " + i, 1, reception.QueuePlaces[i]);
        yield return ("reception buy spot", 1, reception.BuySpot.Transform);
        yield return ("reception cash pile", 1, reception.CashPileSpot.Transform);

        foreach (var room in parts.Rooms)
        {
            var name = "room " + room.Layout.Config.Number;
            var area = room.Layout.Config.Area;
            yield return (name + " buy spot", area, room.BuySpot.Transform);
            yield return (name + " cash pile", area, room.CashPileSpot.Transform);
            yield return (name + " customer position", area, room.CustomerPosition);
            for (var i = 0; i < room.CleaningSpots.Count; i++) yield return (name + " cleaning spot " + i, area, room.CleaningSpots[i].Transform);
        }

        foreach (var toilet in parts.Toilets)
        {
            var name = "toilet " + toilet.Layout.Config.Number;
            var area = toilet.Layout.Config.Area;
            foreach (var marker in ShellMarkers(toilet.Shell)) yield return (name + " " + marker.Name, area, marker.Marker);
            for (var i = 0; i < toilet.Cabins.Count; i++)
            {
                yield return (name + " cabin " + i, area, toilet.Cabins[i].Spot.Transform);
                yield return (name + " cabin " + i + " customer position", area, toilet.Cabins[i].CustomerPosition);
            }

            for (var i = 0; i < toilet.QueuePlaces.Count; i++) yield return (name + " queue place " + i, area, toilet.QueuePlaces[i]);
        }

        foreach (var machine in parts.SodaMachines)
        {
            var name = "soda machine " + machine.Layout.Config.Number;
            var area = machine.Layout.Config.Area;
            foreach (var marker in ShellMarkers(machine.Shell)) yield return (name + " " + marker.Name, area, marker.Marker);
            yield return (name + " slot", area, machine.Slot.Spot.Transform);
        }

        foreach (var spot in parts.Utility.Spots) yield return ("supply spot " + spot.SceneObject.Name, parts.Utility.Layout.Config.Area, spot.Transform);
        // Cleaners and loaders have the same shape here: a post where the unit stands and a spot
        // where it is bought.
        foreach (var post in parts.Cleaners.Concat(parts.Loaders))
        {
            yield return (post.Root.Name + " post", post.Config.Area, post.Unit.Transform);
            yield return (post.Root.Name + " buy spot", post.Config.Area, post.BuySpot.Transform);
        }

        var elevatorArea = parts.Elevator.Layout.Config.Area;
        foreach (var marker in ShellMarkers(parts.Elevator.Shell)) yield return ("elevator " + marker.Name, elevatorArea, marker.Marker);
        yield return ("elevator hotel spot", elevatorArea, parts.Elevator.HotelSpot.Transform);
    }

    private static IEnumerable<(string Name, Transform Marker)> ShellMarkers(PlaceShell shell)
    {
        yield return ("buy spot", shell.BuySpot.Transform);
        // A shell may have no cash pile, in which case only its buy spot is yielded.
        if (shell.CashPileSpot is { } cash) yield return ("cash pile", cash.Transform);
    }
}
