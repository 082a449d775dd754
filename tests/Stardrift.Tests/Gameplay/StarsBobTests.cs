using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class StarsBobTests
{
    const float Frame = 1f / 16f;

    /// <summary>A group with the default range (0.5) and cycle (2 s) on a parent away from the origin: quarters of
    /// 0.5 s, linear, up, back, down, back, around the parent's origin, on scaled time, then again.</summary>
    [Theory]
    [InlineData(0.25f, 0f, 0.25f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.75f, 0f, 0.25f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1.5f, 0f, -0.5f)]
    [InlineData(1.75f, 0f, -0.25f)]
    [InlineData(2.25f, 0f, 0.25f)] // the cycle starts again
    [InlineData(0.5f, 1f, 0.5f)]   // while the time scale is 0 the group stands still
    public void A_star_group_bobs_a_quarter_cycle_each_way_on_scaled_time(float played, float paused, float height)
    {
        using var f = new GameplayFixture();
        var parent = new GameObject("Strip");
        parent.Transform.Position = new Vector3(3f, 1f, -2f);
        var group = new GameObject("Group");
        group.Transform.SetParent(parent.Transform, worldPositionStays: false);
        group.AddComponent<Stars>();
        f.Scene.Add(parent);

        f.Host.Step(1, 0f); // starts the bob
        f.Host.Step((int)(played / Frame), Frame);
        f.Engine.Time.TimeScale = 0f;
        f.Host.Step((int)(paused / Frame), Frame);

        Assert.Equal(new Vector3(0f, height, 0f), group.Transform.LocalPosition);
    }
}
