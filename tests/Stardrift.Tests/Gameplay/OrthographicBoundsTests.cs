/*
 * Compares the camera's orthographic box with hand-worked corners for a wide, a squarer and a
 * portrait screen. The half width is the size times width over height: 5.4 * 1280 / 720 = 9.6.
 */
using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Rendering;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class OrthographicBoundsTests
{
    [Theory]
    [InlineData(1280, 720, 5.4f, 0f, 0f, 9.6f, 5.4f)]
    [InlineData(1000, 800, 4f, 2f, -1f, 5f, 4f)]
    [InlineData(720, 1280, 5f, 0f, 3f, 2.8125f, 5f)] // portrait: narrower than high, not a whole ratio
    public void The_box_is_centred_on_the_camera_as_high_as_twice_its_size_and_as_wide_as_the_screen_makes_it(
        int width, int height, float size, float x, float y, float halfWidth, float halfHeight)
    {
        using var f = new GameplayFixture();
        f.Engine.Screen.Resize(width, height);
        var camera = f.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.Position = new Vector3(x, y, -10f);

        var box = camera.OrthographicBounds();

        // No depth is added, so both corners keep the camera's own z of -10.
        var half = new Vector3(halfWidth, halfHeight, 0f);
        Assert.Equal(new Vector3(x, y, -10f) - half, box.Min);
        Assert.Equal(new Vector3(x, y, -10f) + half, box.Max);
    }
}
