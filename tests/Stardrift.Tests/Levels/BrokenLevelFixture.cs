using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Tests.Levels;

/// <summary>Levels built in code from the shipped pieces, scrolling like the real ones: a root with a kinematic
/// body and the level's speed, the pieces at level positions, and the portal.</summary>
public static class BrokenLevelFixture
{
    public const float Speed = -3f, PortalX = 140f;

    public static GameObject Level(Engine engine, string name, params (string Template, float X, float Y)[] pieces)
    {
        var root = new GameObject(name);
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<ScrollingObject>().speed = Speed;
        foreach (var (template, x, y) in pieces.Append(("Portal", PortalX, -0.5f)))
            engine.Instantiate(engine.Resources.Load<GameObject>("Templates/Pieces/" + template), root.Transform).Transform.LocalPosition = new Vector3(x, y, 0f);
        return root;
    }

    /// <summary>Rocks stacked from the bottom of the screen up to the top of the play field at level x.</summary>
    public static (string, float, float)[] Wall(float x)
    {
        var rocks = new List<(string, float, float)>();
        for (float y = -5.4f; y <= PlayField.ContentTop - 0.5f; y += 0.8f) rocks.Add(("Rock_2", x, y));
        return [.. rocks];
    }
}
