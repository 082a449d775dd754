/*
 * Checks the real cabin assets rather than fixture data. A headless host loads the definitions,
 * the localization table and the star gift condition, and the tests walk through the replicas and
 * items, with messages that name the offending id. The first test ties replicas to clips and
 * texts, the second ties items to their spots in the room.
 */
using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Resources;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

/// <summary>The cabin's shipped content: a replica naming a missing key or clip, an item with no place in the room,
/// or a condition asset that no longer reads would only show in play.</summary>
public sealed class ShippedCabinContentTests
{
    [Fact]
    public void Every_shipped_replica_has_a_voice_and_a_text_in_both_languages_and_the_lines_cover_idle_and_items()
    {
        using var host = new HeadlessHost();
        var replicas = new Definitions(host.Engine.Resources).Replicas;
        var table = new Dictionary<string, Dictionary<string, string>>();
        LocalizationTable.Read(host.Engine.Resources.Load<TextAsset>(LocalizationManager.TablePath).Text, table);

        foreach (var replica in replicas.Replicas)
        {
            Assert.True(replica.AudioClip?.Name == replica.Id, $"{replica.Id}: clip {replica.AudioClip?.Name}");
            foreach (var language in new[] { "English", "Russian" })
            {
                var clip = replica.ClipFor(language);
                // Both clips carry the replica's id as their name, so the name alone cannot tell
                // them apart. The reference does: English must give the replica's own AudioClip,
                // Russian a different object.
                Assert.True(clip?.Name == replica.Id && (clip != replica.AudioClip) == (language == "Russian"), $"{replica.Id}: {language} clip {clip}");
                // The upper limit ties a clip's length to the bubble's timing: show time plus
                // animation time, with 0.75 s to spare.
                Assert.InRange(clip!.Length, 1f, replicas.ShowTime + replicas.AnimationTime + 0.75f);
            }
            Assert.InRange(replica.LocalizationKeys.Length, 1, 3);
            foreach (var key in replica.LocalizationKeys)
                foreach (var language in new[] { "English", "Russian" })
                    Assert.True(table[language].TryGetValue(key, out var text) && text.Length > 0, $"{key} has no {language} text");
        }
        Assert.True(replicas.Replicas.Count(r => r.TriggerType == ReplicaTriggerType.MainScreenIdle) >= 3);
        Assert.True(replicas.Replicas.Count(r => r.TriggerType == ReplicaTriggerType.ItemInstalled) >= 3);
    }

    [Fact]
    public void Every_shipped_item_has_its_own_place_in_the_room_and_the_star_gift_condition_reads()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.Types.RegisterAssembly(typeof(CabinScreen).Assembly);
        foreach (var item in new Definitions(host.Engine.Resources).ItemsCollection.Items)
            Assert.True(CabinItemSpots.Knows(item.Id), $"{item.Id} has no place in the cabin");

        // The asset is loaded through its base type; IsType demands exactly this class and returns
        // it cast, so its fields can be read.
        var condition = Assert.IsType<TutorialStepCompletedCondition>(host.Engine.Resources.Load<Condition>(CabinBuilder.DailyGiftConditionPath));
        Assert.Equal(("FirstStar", true), (condition.Id, condition.Completed));
    }
}
