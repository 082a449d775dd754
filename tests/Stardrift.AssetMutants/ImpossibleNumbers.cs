using Stardrift.Core;

namespace Stardrift.AssetMutants;

/// <summary>Numbers the game cannot sensibly run with, judged here on their own (not by the ranges the game
/// declares), in the configuration the start-up loaded: a speed or radius of 0 or less, a negative count, price or
/// time, a cooldown under a minute, a gift without a calendar day, an opacity outside 0..1, anything not finite.</summary>
public static class ImpossibleNumbers
{
    public static List<string> In(Definitions defs)
    {
        var found = new List<string>();
        void Check(string name, double value, bool ok)
        {
            if (!ok || !double.IsFinite(value)) found.Add($"{name} = {value}");
        }
        var s = defs.GameSettings;
        Check("PlayerMoveSpeed", s.PlayerMoveSpeed, s.PlayerMoveSpeed > 0);
        Check("ClearObjectsRadius", s.ClearObjectsRadius, s.ClearObjectsRadius > 0);
        Check("BlackHoleRadius", s.BlackHoleRadius, s.BlackHoleRadius > 0);
        Check("BlackHoleForce", s.BlackHoleForce, s.BlackHoleForce >= 0);
        Check("MagnetRadius", s.MagnetRadius, s.MagnetRadius > 0);
        Check("MagnetTime", s.MagnetTime, s.MagnetTime >= 0);
        Check("MagnetSpeed", s.MagnetSpeed, s.MagnetSpeed > 0);
        Check("DailyGiftCount", s.DailyGiftCount, s.DailyGiftCount >= 0);
        Check("DailyGiftCooldown", s.DailyGiftCooldown, s.DailyGiftCooldown >= 1);
        foreach (var p in s.Planets) Check($"{p.Id}.Requirements.LevelIndex", p.Requirements.LevelIndex, p.Requirements.LevelIndex >= 0);
        foreach (var item in defs.ItemsCollection.Items)
        {
            Check($"{item.Id}.Price", item.Price, item.Price >= 0);
            Check($"{item.Id}.Days", item.Days, item.ItemType != ItemType.Gift ? item.Days >= 0 : item.Days >= 1);
        }
        var r = defs.Replicas;
        Check("ShowTime", r.ShowTime, r.ShowTime >= 0);
        Check("AnimationTime", r.AnimationTime, r.AnimationTime >= 0);
        Check("MaxAlpha", r.MaxAlpha, r.MaxAlpha is >= 0 and <= 1);
        foreach (var replica in r.Replicas) Check($"{replica.Id}.TriggerData.Float", replica.TriggerData.Float, replica.TriggerData.Float >= 0);
        return found;
    }
}
