using Bellhop.Content.Hotels.Format;
using Game.Config;

namespace Bellhop.Content.Hotels.Checks;

/// <summary>
/// Plays a hotel's progress through on paper: every purchase and upgrade whose area is open and whose target the
/// progress so far reaches is made, its reward counted, and the hotel's level raised as the progress completes it,
/// until nothing more can be made. A target nothing can reach, or a level its places cannot complete, would leave a
/// hotel that can never be finished; the first one is refused with its path. Cash is left out: every price is bounded
/// and the hotel pays for them as it is played.
/// </summary>
internal static class ProgressReach
{
    public static void Check(HotelLayout layout, ConfigValidator validator, string path)
    {
        var steps = Steps(layout, path);
        var maxLvl = layout.Areas.Count + 1;
        var lvl = 1;
        long progress = 0;
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var step in steps)
            {
                if (step.Done || !step.Ready(layout, lvl, progress)) continue;
                step.Done = true;
                progress += step.Reward;
                changed = true;
            }

            while (lvl < maxLvl && progress >= LevelTarget(layout, lvl))
            {
                lvl++;
                changed = true;
            }
        }

        foreach (var step in steps)
        {
            if (step.Done) continue;
            throw validator.Error(step.Path, "a progress target the hotel reaches (its places earn " + progress + " where this one waits, at level " + lvl + ")", ConfigValidator.Format(step.Target));
        }

        if (lvl < maxLvl)
            throw validator.Error(ConfigValidator.Member(path, nameof(HotelLayout.Rooms)), "rewards that complete every level (level " + lvl + " needs " + LevelTarget(layout, lvl) + ")", progress + " in all");

        // Staff and desk upgrades earn nothing, so they only need to come by the end.
        CheckOffered(layout, validator, path, progress);
    }

    private static List<Step> Steps(HotelLayout layout, string path)
    {
        var steps = new List<Step>();
        for (var i = 0; i < layout.Rooms.Count; i++)
        {
            var room = layout.Rooms[i].Config;
            var roomPath = ConfigValidator.Member(ConfigValidator.Element(path, nameof(HotelLayout.Rooms), i), nameof(RoomLayout.Config));
            // The first room of the first area is there from the start and earns nothing for it.
            var first = room.Area == 1 && room.Number == 0;
            var purchase = new Step(room.Area, first ? 0 : room.TargetPurchaseProgress, first ? 0 : room.PurchaseProgressReward, null,
                ConfigValidator.Member(roomPath, nameof(RoomConfig.TargetPurchaseProgress)));
            steps.Add(purchase);
            var previous = purchase;
            for (var k = 1; k < room.Lvls.Count; k++)
            {
                var upgrade = new Step(room.Area, room.Lvls[k].TargetUpdateProgress, room.UpdateProgressReward, previous,
                    ConfigValidator.Member(ConfigValidator.Element(roomPath, nameof(RoomConfig.Lvls), k), nameof(RoomLvlConfig.TargetUpdateProgress)));
                steps.Add(upgrade);
                previous = upgrade;
            }
        }

        // Soda machines are toilets with one slot to the game: their purchase counts toward their area's level too.
        for (var i = 0; i < layout.Toilets.Count; i++)
            steps.Add(Purchase(layout.Toilets[i].Config, ConfigValidator.Element(path, nameof(HotelLayout.Toilets), i)));
        for (var i = 0; i < layout.SodaMachines.Count; i++)
            steps.Add(Purchase(layout.SodaMachines[i].Config, ConfigValidator.Element(path, nameof(HotelLayout.SodaMachines), i)));

        return steps;
    }

    // What the places of the areas up to a level earn in all: the progress that completes it.
    private static long LevelTarget(HotelLayout layout, int lvl)
    {
        long sum = 0;
        foreach (var room in layout.Rooms)
        {
            if (room.Config.Area <= lvl) sum += room.Config.PurchaseProgressReward + (long)room.Config.UpdateProgressReward * (room.Config.Lvls.Count - 1);
        }

        foreach (var toilet in layout.Toilets)
        {
            if (toilet.Config.Area <= lvl) sum += toilet.Config.PurchaseProgressReward;
        }

        foreach (var machine in layout.SodaMachines)
        {
            if (machine.Config.Area <= lvl) sum += machine.Config.PurchaseProgressReward;
        }

        return sum;
    }

    private static Step Purchase(ToiletConfig config, string placePath) =>
        new(config.Area, config.TargetPurchaseProgress, config.PurchaseProgressReward, null,
            ConfigValidator.Member(ConfigValidator.Member(placePath, nameof(ToiletLayout.Config)), nameof(ToiletConfig.TargetPurchaseProgress)));

    private static void CheckOffered(HotelLayout layout, ConfigValidator validator, string path, long total)
    {
        var utility = ConfigValidator.Member(ConfigValidator.Member(path, nameof(HotelLayout.Utility)), nameof(UtilityLayout.Config));
        Offered(validator, utility, nameof(UtilityConfig.TargetPurchaseProgress), layout.Utility.Config.TargetPurchaseProgress, total);
        var desk = ConfigValidator.Member(ConfigValidator.Member(path, nameof(HotelLayout.Reception)), nameof(ReceptionLayout.Config));
        for (var k = 0; k < layout.Reception.Config.Lvls.Count; k++)
            Offered(validator, ConfigValidator.Element(desk, nameof(ReceptionConfig.Lvls), k), nameof(ReceptionLvlConfig.TargetUpdateProgress), layout.Reception.Config.Lvls[k].TargetUpdateProgress, total);
        for (var i = 0; i < layout.Cleaners.Count; i++)
            Staff(validator, ConfigValidator.Member(ConfigValidator.Element(path, nameof(HotelLayout.Cleaners), i), nameof(CleanerPostLayout.Config)), layout.Cleaners[i].Config, total);
        for (var i = 0; i < layout.Loaders.Count; i++)
            Staff(validator, ConfigValidator.Member(ConfigValidator.Element(path, nameof(HotelLayout.Loaders), i), nameof(LoaderPostLayout.Config)), layout.Loaders[i].Config, total);
    }

    private static void Staff<TLvl>(ConfigValidator validator, string path, StaffConfig<TLvl> staff, long total)
        where TLvl : StaffLvlConfig
    {
        Offered(validator, path, nameof(StaffConfig<TLvl>.TargetPurchaseProgress), staff.TargetPurchaseProgress, total);
        for (var k = 0; k < staff.Lvls.Count; k++)
            Offered(validator, ConfigValidator.Element(path, nameof(StaffConfig<TLvl>.Lvls), k), nameof(StaffLvlConfig.TargetUpdateProgress), staff.Lvls[k].TargetUpdateProgress, total);
    }

    private static void Offered(ConfigValidator validator, string path, string propertyName, int target, long total)
    {
        if (target > total)
            throw validator.Error(ConfigValidator.Member(path, propertyName), "a progress target the hotel reaches (its places earn " + total + " in all)", ConfigValidator.Format(target));
    }

    private sealed class Step(int area, int target, int reward, Step? after, string path)
    {
        public int Target { get; } = target;

        public int Reward { get; } = reward;

        public string Path { get; } = path;

        public bool Done { get; set; }

        // An area opens at its target level (the first is open from the start); an upgrade follows the step before it.
        public bool Ready(HotelLayout layout, int lvl, long progress) =>
            (after is null || after.Done)
            && (area == 1 || (area <= layout.Areas.Count && layout.AreaNumbered(area).Config.TargetLvl <= lvl))
            && Target <= progress;
    }
}
