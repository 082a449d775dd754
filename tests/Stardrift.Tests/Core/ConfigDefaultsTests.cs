/*
 * Turns a new settings object into "Name=value" texts by reflection and compares the whole list
 * with the expected one, so a changed default, a renamed field or an added one fails the test.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Stardrift.Core;

namespace Stardrift.Tests.Core;

/// <summary>What a newly made settings asset holds, field by field; a field added later has to be listed here.</summary>
public class ConfigDefaultsTests
{
    [Fact]
    public void New_game_settings_pull_and_magnet_have_their_defaults_and_everything_else_is_zero_or_empty()
    {
        Assert.Equal(
        [
            "UseCustomLanguage=False", "CustomLanguage=", "PlayerMoveSpeed=0", "ClearObjectsRadius=0",
            "ClearObjectsLayerMask=LayerMask(0x00000000)", "BlackHoleRadius=2", "BlackHoleForce=2", "MagnetRadius=5",
            "MagnetTime=10", "MagnetSpeed=2", "DailyGiftCount=0", "DailyGiftCooldown=0", "Planets=[0]",
        ], Fields(new GameSettings()));
    }

    [Fact]
    public void New_replicas_fade_in_half_a_second_to_nine_tenths()
    {
        Assert.Equal(["ShowTime=0", "AnimationTime=0.5", "MaxAlpha=0.9", "Replicas=[0]"], Fields(new ReplicasConfig()));
    }

    /// <summary>
    /// DeclaredOnly leaves out fields inherited from a base class, so only the settings type's own
    /// public fields have to be listed.
    /// </summary>
    static List<string> Fields(object asset) => asset.GetType()
        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Select(field => field.Name + "=" + Text(field.GetValue(asset)))
        .ToList();

    /// <summary>
    /// Collections are matched first and print just their count, so an empty array gives "[0]".
    /// Numbers use the invariant culture, or 0.5 would print as "0,5" on some machines. A null
    /// prints as "null", which keeps it apart from an empty string.
    /// </summary>
    static string Text(object? value) => value switch
    {
        ICollection items => $"[{items.Count}]",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "null",
    };
}
