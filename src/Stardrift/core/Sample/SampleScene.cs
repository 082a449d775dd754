/*
 * Builds a scene from one tagged camera and three coloured orbs, each pairing a sprite with an
 * Orbit component; GameSetup registers Build under Name.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;

namespace Stardrift.Core.Sample;

/// <summary>The engine's sample: orbs circling by a routine under an orthographic camera.</summary>
public static class SampleScene
{
    public const string Name = "sample";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = new Color(12, 14, 34);

        (Color colour, float x, float phase)[] orbs =
        [
            (new Color(230, 40, 40), -5f, 0f),
            (new Color(40, 210, 60), 0f, 2f),
            (new Color(50, 90, 240), 5f, 4f),
        ];
        // The orbs start 5 units apart, at x of -5, 0 and 5 on the same height, and share radius
        // and speed, so only colour, position and phase (0, 2 or 4) tell them apart.
        foreach (var (colour, x, phase) in orbs)
        {
            var orb = scene.CreateObject($"orb {colour}");
            orb.Transform.Position = new Vector3(x, -1f, 0);
            var sprite = orb.AddComponent<SpriteRenderer>();
            sprite.Sprite = SampleArt.Orb(colour);
            sprite.SortingOrder = 1;
            var orbit = orb.AddComponent<Orbit>();
            orbit.Radius = 1.2f;
            orbit.Speed = 1.5f;
            orbit.Phase = phase;
        }
    }
}
