using Stardrift.Platform.Resources;

namespace Stardrift.Core;

/// <summary>Checks what the game relies on but a JSON reader cannot see: unique planet ids and ids that must name
/// a configured item. A fault fails the load with the file and the field, instead of a crash much later.</summary>
internal static class ConfigValidation
{
    public static GameSettings Check(GameSettings settings)
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < settings.Planets.Length; i++)
        {
            var planet = settings.Planets[i];
            if (string.IsNullOrEmpty(planet.Id)) Fail(settings, $"Planets[{i}].Id", "a planet needs an id");
            if (!seen.Add(planet.Id)) Fail(settings, $"Planets[{i}].Id", $"duplicate planet id '{planet.Id}'");
            for (int l = 0; l < planet.Levels.Length; l++)
                if (planet.Levels[l] is null) Fail(settings, $"Planets[{i}].Levels[{l}]", "missing level template");
        }
        return settings;
    }

    public static CollectionItemsConfig Check(CollectionItemsConfig items)
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < items.Items.Length; i++)
        {
            var item = items.Items[i];
            if (string.IsNullOrEmpty(item.Id)) Fail(items, $"Items[{i}].Id", "an item needs an id");
            if (!seen.Add(item.Id)) Fail(items, $"Items[{i}].Id", $"duplicate item id '{item.Id}'");
        }
        for (int i = 0; i < items.Items.Length; i++)
        {
            var required = items.Items[i].RequiredItemId;
            if (!string.IsNullOrEmpty(required) && !seen.Contains(required))
                Fail(items, $"Items[{i}].RequiredItemId", $"no item has the id '{required}'");
        }
        return items;
    }

    public static ReplicasConfig Check(ReplicasConfig replicas, CollectionItemsConfig items)
    {
        for (int i = 0; i < replicas.Replicas.Length; i++)
        {
            var replica = replicas.Replicas[i];
            if (replica.TriggerType == ReplicaTriggerType.ItemInstalled && items.GetItem(replica.TriggerData.String) is null)
                Fail(replicas, $"Replicas[{i}].TriggerData.String", $"no item has the id '{replica.TriggerData.String}'");
        }
        return replicas;
    }

    static void Fail(ConfigAsset asset, string field, string problem) =>
        throw new ResourceException($"{asset.AssetPath}.json", problem, fieldPath: field);
}
