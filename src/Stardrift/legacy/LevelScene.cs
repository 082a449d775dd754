/*
 * Assembles a playable level in an empty scene from the planet's data and a computed layout. Build
 * first creates the common stage, then the background strips, the ship, the field and finally the
 * HUD, which needs the finished ship to store its texts and buttons in. One LevelLayout serves the
 * whole build: its positions and speed place and move the field, and its field duration decides
 * how far the background must reach. Everything is created up front; from then on the attached
 * components do the moving.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;

namespace Stardrift.Legacy;

/// <summary>One classic level ("blueLvl_1" … "sweetLvl_4"), built from the same blocks for every planet and level:
/// the drifting background stars, the ship, the planet's meteor field with its stars, and the level's HUD.</summary>
internal static class LevelScene
{
    /// <summary>
    /// The first meteor column is placed around x = 5, 11 units ahead of this point. At the slowest
    /// speed, 3 units per second on the first blue level, it takes a little under four seconds to
    /// arrive.
    /// </summary>
    static readonly Vector3 ShipStart = new(-6f, 1f, 0f);

    /// <summary>
    /// The level counts from 1, up to ClassicPlanet.LevelCount; the layout's speed, spacing and
    /// random seed are derived from it.
    /// </summary>
    public static void Build(Scene scene, ClassicPlanet planet, int level)
    {
        var (ui, canvas) = ClassicStage.Create(scene, planet.BackdropSprite, planet.Sky, 0.8f);
        var layout = new LevelLayout(planet, level);
        scene.CreateObject("Generator").AddComponent<generate>();
        scene.CreateObject("GameManager").AddComponent<gameManager>();

        BackStars(scene, ui.Art, layout);
        var ship = Ship(scene, ui.Art);
        Field(scene, ui.Art, layout, planet);
        LevelHud.Build(ui, canvas, planet, level, ship);
    }

    /// <summary>Two layers of faint stars in strips that drift left, the nearer layer twice as fast.</summary>
    static void BackStars(Scene scene, ClassicArt art, LevelLayout layout)
    {
        var sprite = art.Sprite("backstar");
        // The fixed seed gives the same sky on each build. Both layers draw from this one
        // sequence, so adding, removing or reordering a draw changes the stars that follow.
        var random = new Random(7);
        (float moveSpeed, int perStrip, byte alpha, float scale)[] layers = [(-1f, 26, 110, 0.7f), (-0.5f, 16, 200, 1f)];
        foreach (var (moveSpeed, perStrip, alpha, scale) in layers)
        {
            const float stripWidth = 24f;
            // Dividing by moveSpeed treats it as seconds per unit, so -0.5 is the faster layer.
            // Over 120 seconds, -1 needs 120 + 24 = 144 units and -0.5 needs 240 + 24 = 264, which
            // makes 7 and 12 strips. The extra 24 keeps stars on screen at the end of the field.
            float travel = LevelLayout.FieldSeconds / MathF.Abs(moveSpeed) + 24f;
            for (float x = -12f; x < travel; x += stripWidth)
            {
                var strip = scene.CreateObject("BackStars");
                strip.Transform.Position = new Vector3(x, 0f, 1f);
                // The strip carries the body and its stars are plain children, so one moving body
                // takes 26 or 16 stars along.
                var body = strip.AddComponent<Rigidbody2D>();
                body.BodyType = RigidbodyType2D.Kinematic;
                body.GravityScale = 0f;
                strip.AddComponent<backStarsMoveScript>().moveSpeed = moveSpeed;
                for (int i = 0; i < perStrip; i++)
                {
                    var star = scene.CreateObject("BackStar", strip.Transform);
                    // Stars fill the strip from its left edge rightwards, so strips placed 24
                    // apart join without a gap. Heights run from -5.6 to 5.6, slightly past the
                    // field's half height of 5.4.
                    star.Transform.LocalPosition = new Vector3((float)random.NextDouble() * stripWidth, -5.6f + (float)random.NextDouble() * 11.2f, 0f);
                    star.Transform.LocalScale = new Vector3(scale * (0.6f + (float)random.NextDouble() * 0.8f));
                    var renderer = star.AddComponent<SpriteRenderer>();
                    renderer.Sprite = sprite;
                    renderer.Color = new Color((byte)255, (byte)255, (byte)255, alpha);
                    renderer.SortingOrder = -50;
                }
            }
        }
    }

    /// <summary>
    /// Returns the movement component so the HUD can fill in its fields. The starCollect added here
    /// is looked up by the HUD on the same object, so it must be present by then.
    /// </summary>
    static shipMovement Ship(Scene scene, ClassicArt art)
    {
        var ship = scene.CreateObject("Ship");
        ship.Tag = "Player";
        ship.Transform.Position = ShipStart;
        ship.AddComponent<SpriteRenderer>().Sprite = art.Sprite("ship");
        var body = ship.AddComponent<Rigidbody2D>();
        body.Mass = 0.4f;
        body.GravityScale = 0.7f;
        body.FreezeRotation = true;
        var hull = ship.AddComponent<BoxCollider2D>();
        hull.Size = new Vector2(1.1f, 0.46f);
        var movement = ship.AddComponent<shipMovement>();
        ship.AddComponent<starCollect>();
        return movement;
    }

    /// <summary>
    /// Meteors and stars share one velocity, which keeps the stars in the gaps they were laid out
    /// in. The two parent objects only group them and stay at the origin; each child moves itself.
    /// </summary>
    static void Field(Scene scene, ClassicArt art, LevelLayout layout, ClassicPlanet planet)
    {
        var velocity = new Vector3(-layout.Speed, 0f, 0f);
        // The order must match LevelLayout.MeteorRadii, because the layout's size indexes both the
        // picture here and the collider radius below.
        Sprite[] meteors = [art.Sprite("meteor_0"), art.Sprite("meteor_1"), art.Sprite("meteor_2")];
        var field = scene.CreateObject("Meteors");
        int n = 0;
        foreach (var (position, size) in layout.Meteors)
        {
            var meteor = scene.CreateObject("Meteor", field.Transform);
            meteor.Tag = shipMovement.MeteorTag;
            meteor.Transform.Position = new Vector3(position, 0f);
            // Flips rather than turns for variety: a turned static collider far out along x gets rebuilt every step.
            var look = meteor.AddComponent<SpriteRenderer>();
            look.Sprite = meteors[size];
            look.FlipX = n % 2 == 1;
            // The counter advances in this expression, so it must stay after the FlipX line. The
            // looks repeat every six meteors: plain, both flips, plain, X, Y, X.
            look.FlipY = n++ % 3 == 1;
            // A little inside the drawn rock, so a graze that looks clear is clear.
            meteor.AddComponent<CircleCollider2D>().Radius = LevelLayout.MeteorRadii[size] * 0.92f;
            meteor.AddComponent<rockMovement>().velocity = velocity;
        }

        var starSprite = art.Sprite("star");
        var stars = scene.CreateObject("Stars");
        foreach (var position in layout.Stars)
        {
            var star = scene.CreateObject("Star", stars.Transform);
            star.Tag = starCollect.StarTag;
            star.Transform.Position = new Vector3(position, 0f);
            star.AddComponent<SpriteRenderer>().Sprite = starSprite;
            var zone = star.AddComponent<CircleCollider2D>();
            zone.Radius = 0.3f;
            // As a trigger the star reports the contact without pushing the ship, unlike the
            // meteors, whose colliders are solid.
            zone.IsTrigger = true;
            star.AddComponent<rockMovement>().velocity = velocity;
        }
    }
}
