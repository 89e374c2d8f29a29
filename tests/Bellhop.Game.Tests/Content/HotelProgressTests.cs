using Bellhop.Content.Hotels;
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Resources;
using Bellhop.Game.Tests.Config;
using Game.Config;

namespace Bellhop.Game.Tests.Content;

/// <summary>
/// The progress thresholds of a real hotel file never leave a player stuck: buying and upgrading whatever is on offer
/// earns enough progress to put the next room or upgrade on offer, level after level, up to the last level. A room
/// waiting for more progress than its level can ever grant would end the hotel there.
/// </summary>
public sealed class HotelProgressTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Buying_what_is_on_offer_reaches_the_last_level(int number)
    {
        var layout = HotelFiles.Load(new ContentResources(RealContent.Folder), number);
        var rooms = layout.Rooms;
        // Toilets and soda machines earn progress once, when bought, and count toward their area's level as rooms do.
        var machines = layout.Toilets.Select(toilet => toilet.Config).Concat(layout.SodaMachines.Select(machine => machine.Config)).ToArray();
        var lastLevel = layout.Areas.Count + 1;
        // The first room is owned from the start; a room's level counts from 0, -1 while not bought.
        var lvls = rooms.Select(room => room.Config.Number == 0 ? 0 : -1).ToArray();
        var bought = new bool[machines.Length];
        var progress = 0;
        var level = 1;

        var moved = true;
        while (moved)
        {
            moved = false;
            for (var i = 0; i < rooms.Count; i++)
            {
                if (!OnOffer(layout, rooms[i], lvls[i], level, progress)) continue;
                progress += lvls[i] < 0 ? rooms[i].Config.PurchaseProgressReward : rooms[i].Config.UpdateProgressReward;
                lvls[i]++;
                moved = true;
                while (level < lastLevel && progress >= MaxProgress(rooms, machines, level)) level++;
            }

            for (var i = 0; i < machines.Length; i++)
            {
                if (bought[i] || layout.AreaNumbered(machines[i].Area).Config.TargetLvl > level || machines[i].TargetPurchaseProgress > progress) continue;
                progress += machines[i].PurchaseProgressReward;
                bought[i] = true;
                moved = true;
                while (level < lastLevel && progress >= MaxProgress(rooms, machines, level)) level++;
            }
        }

        var waiting = Enumerable.Range(0, rooms.Count).Where(i => lvls[i] < rooms[i].Config.Lvls.Count - 1)
            .Select(i => $"room {rooms[i].Config.Number} at level {lvls[i]}")
            .Concat(Enumerable.Range(0, machines.Length).Where(i => !bought[i]).Select(i => $"machine {machines[i].Number} of area {machines[i].Area}"));
        Assert.True(level == lastLevel, $"Stuck at level {level} with progress {progress}; still to buy or upgrade: {string.Join(", ", waiting)}.");
    }

    private static bool OnOffer(HotelLayout layout, RoomLayout room, int lvl, int level, int progress)
    {
        var config = room.Config;
        if (lvl < 0) return layout.AreaNumbered(config.Area).Config.TargetLvl <= level && config.TargetPurchaseProgress <= progress;
        return lvl + 1 < config.Lvls.Count && config.Lvls[lvl + 1].TargetUpdateProgress <= progress;
    }

    // A level is complete with the progress of every room, toilet and soda machine of the areas up to it.
    private static int MaxProgress(IReadOnlyList<RoomLayout> rooms, IReadOnlyList<ToiletConfig> machines, int level) =>
        rooms.Where(room => room.Config.Area <= level)
            .Sum(room => room.Config.PurchaseProgressReward + room.Config.UpdateProgressReward * (room.Config.Lvls.Count - 1))
        + machines.Where(machine => machine.Area <= level).Sum(machine => machine.PurchaseProgressReward);
}
