/*
 * Repairs loaded configuration in place and returns the same object. Each Check overload first
 * lets ConfigRanges correct the numbers, then filters its main array through Kept, whose callback
 * reports a fault with Refuse and so drops the record. Definitions calls these checks only for an
 * asset that could be read. It passes the replica check an item collection that has already been
 * through its own check, so a replica tied to a dropped item is dropped too.
 */
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.Core;

/// <summary>Checks what the game relies on but a JSON reader cannot see, and takes out what cannot serve: a planet
/// without an id or levels, a second planet or item with the same id, a gift without a calendar day, a replica
/// naming no item. A level whose template is missing keeps its place, so the others keep their numbers, and counts
/// as unavailable. Every fault goes to the report with the file, the line and the field.</summary>
internal static class ConfigValidation
{
    public static GameSettings Check(GameSettings settings, ReadReport report)
    {
        ConfigRanges.Check(settings, report);
        if (!report.Names(settings, nameof(GameSettings.Planets)))
            report.Add(settings, nameof(GameSettings.Planets), "missing: the planets are required");
        // Add returns false for an id already present, so the first planet with an id wins. Ids
        // are compared exactly, as in GetPlanetConfig.
        var seen = new HashSet<string>();
        settings.Planets = Kept(settings.Planets, planet =>
        {
            if (string.IsNullOrEmpty(planet.Id)) return Refuse(report, planet, "Id", "a planet needs an id; the planet is left out");
            if (!seen.Add(planet.Id)) return Refuse(report, planet, "Id", $"a second planet '{planet.Id}'; it is left out");
            if (planet.Levels.Length == 0) return Refuse(report, planet, "Levels", $"planet '{planet.Id}' has no levels; it is left out");
            // A null here may be a reference the reader has already reported; asking for a problem
            // at the same path avoids a second entry for one fault.
            if (planet.Background is null && !report.HasProblemAt(report.PathOf(planet, "Background")))
                report.Add(planet, "Background", $"planet '{planet.Id}' has no background; its levels play on the bare backdrop");
            if (planet.Theme is null && !report.HasProblemAt(report.PathOf(planet, "Theme")))
                report.Add(planet, "Theme", $"planet '{planet.Id}' has no theme; its levels play without music");
            // The path uses the 0-based index and the message counts from 1: l = 2 looks up "[2]"
            // but reports level 3. The null stays in the array.
            for (int l = 0; l < planet.Levels.Length; l++)
                if (planet.Levels[l] is null && !report.HasProblemAt($"{report.PathOf(planet, "Levels")}[{l}]"))
                    report.Add(planet, "Levels", $"no template for level {l + 1} of '{planet.Id}'; that level is unavailable");
            return true;
        });
        // When the file does not name Planets, the missing field was reported above, so this
        // speaks only for a list that is empty or was emptied by the filter.
        if (settings.Planets.Length == 0 && report.Names(settings, nameof(GameSettings.Planets)))
            report.Add(settings, nameof(GameSettings.Planets), "no planet can be played");
        return settings;
    }

    public static CollectionItemsConfig Check(CollectionItemsConfig items, ReadReport report)
    {
        // Must precede the gift test below: a gift with Days 4000 is out of range, falls back to
        // the field default 0, and is then refused for being under 1.
        ConfigRanges.Check(items, report);
        if (!report.Names(items, nameof(CollectionItemsConfig.Items)))
            report.Add(items, nameof(CollectionItemsConfig.Items), "missing: the shop and the gifts stay empty");
        var seen = new HashSet<string>();
        items.Items = Kept(items.Items, item =>
        {
            if (string.IsNullOrEmpty(item.Id)) return Refuse(report, item, "Id", "an item needs an id; the item is left out");
            if (!seen.Add(item.Id)) return Refuse(report, item, "Id", $"a second item '{item.Id}'; it is left out");
            if (item.ItemType == ItemType.Gift && item.Days < 1)
                return Refuse(report, item, "Days", $"gift '{item.Id}' needs a calendar day of 1 or more; it is left out");
            if (item.Sprite is null)
            {
                report.Add(item, "Sprite", $"item '{item.Id}' has no icon; a placeholder is drawn");
                item.Sprite = Sprite.Placeholder;
            }
            return true;
        });
        // Needs its own pass after the filter, when seen is complete, because an item may require
        // one that comes later in the file. A bad requirement is cleared and the item stays.
        foreach (var item in items.Items)
        {
            if (!string.IsNullOrEmpty(item.RequiredItemId) && !seen.Contains(item.RequiredItemId))
            {
                report.Add(item, "RequiredItemId", $"no item has the id '{item.RequiredItemId}'; '{item.Id}' requires nothing");
                item.RequiredItemId = "";
            }
        }
        return items;
    }

    public static ReplicasConfig Check(ReplicasConfig replicas, CollectionItemsConfig items, ReadReport report)
    {
        ConfigRanges.Check(replicas, report);
        var seen = new HashSet<string>();
        replicas.Replicas = Kept(replicas.Replicas, replica =>
        {
            if (string.IsNullOrEmpty(replica.Id)) return Refuse(report, replica, "Id", "a replica needs an id; it is left out");
            if (!seen.Add(replica.Id)) return Refuse(report, replica, "Id", $"a second replica '{replica.Id}'; it is left out");
            if (replica.LocalizationKeys.Length == 0)
                return Refuse(report, replica, "LocalizationKeys", $"replica '{replica.Id}' has no lines; it is left out");
            // Only this trigger type has its String checked against the item ids. The fault is
            // recorded on the nested TriggerData record, which holds the field.
            if (replica.TriggerType == ReplicaTriggerType.ItemInstalled && items.GetItem(replica.TriggerData.String) is null)
                return Refuse(report, replica.TriggerData, "String",
                    $"no item has the id '{replica.TriggerData.String}'; replica '{replica.Id}' is left out");
            return true;
        });
        return replicas;
    }

    /// <summary>
    /// The result is always false, so a Kept callback can report and reject in one return
    /// statement.
    /// </summary>
    static bool Refuse(ReadReport report, object record, string member, string detail)
    {
        report.Add(record, member, detail);
        return false;
    }

    /// <summary>The elements that <paramref name="keep"/> accepts, in their order.</summary>
    static T[] Kept<T>(T[] elements, Func<T, bool> keep)
    {
        // Calls keep once per element, in array order; the duplicate checks depend on that for the
        // first record to win.
        var kept = new List<T>(elements.Length);
        foreach (var element in elements)
            if (keep(element)) kept.Add(element);
        // Elements are only ever left out, so an equal count means nothing changed and the given
        // array can be returned without a copy.
        return kept.Count == elements.Length ? elements : kept.ToArray();
    }
}
