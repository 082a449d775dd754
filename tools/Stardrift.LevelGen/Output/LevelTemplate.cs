using Stardrift.Gameplay;
using Stardrift.LevelGen.Plan;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.LevelGen.Output;

/// <summary>A plan as the game would read it from its file, built in memory from the same piece templates, so a
/// candidate layout can be flown before it is written.</summary>
public static class LevelTemplate
{
    public static GameObject Build(Engine engine, LevelPlan plan)
    {
        var root = new GameObject(plan.Name);
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<ScrollingObject>().speed = plan.Speed;
        var id = root.AddComponent<LevelIdentifier>();
        id.planetType = plan.Planet;
        id.level = plan.Number - 1;
        foreach (var piece in plan.Pieces)
        {
            var copy = engine.Instantiate(engine.Resources.Load<GameObject>(piece.Template), root.Transform);
            copy.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(piece.Position.X, piece.Position.Y, piece.Position.Z);
        }
        return root;
    }
}
