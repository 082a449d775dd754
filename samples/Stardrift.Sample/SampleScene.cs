/*
 * Builds the whole sample scene in one call to Build, which loads the sprites, font and sound and
 * hands them to one helper per feature. World objects come first: camera, orbs, crate and floor,
 * ship and star. The interface follows under a single canvas root, made through SampleUi. Nothing
 * is kept in static state: after Build returns, the components and the event handlers attached
 * here carry the behaviour. The ship is the one object passed between helpers, since the joystick
 * steers it.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;

namespace Stardrift.Sample;

/// <summary>The engine's sample: orbs circling by a routine, a crate falling onto a floor (a physics contact), a
/// tween sequence, a ship steered by the joystick through a trigger, a toggle, a scroll view, a cut-out over a
/// button that clicks with a sound, and a line of English and Russian text.</summary>
public static class SampleScene
{
    public const string Name = "sample";

    public static void Build(Scene scene)
    {
        var res = scene.Engine.Resources;
        // Shortened loader, also handed to AddScrollView as a delegate so that it can load icons
        // by name.
        Sprite S(string path) => res.Load<Sprite>(path);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        // The world objects below sit at z 0, so the camera stands ten units off their plane.
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(12, 14, 34);

        AddOrbs(scene);
        AddPhysics(scene, S("Sprites/Sample/crate"));
        var ship = AddShip(scene, S("Sprites/Ship/ship_pirate"), S("Sprites/Level/star"));
        AddPulsingStar(scene, S("Sprites/Level/star"));

        var font = res.Load<FontAsset>("Fonts/NotoSans-Bold");
        var ui = new SampleUi(scene, font);
        var canvas = scene.CreateObject("Canvas", isUi: true);
        canvas.AddComponent<Canvas>();
        var root = canvas.RectTransform!;

        ui.Label(root, "Stardrift engine sample · Пример движка «Звёздный дрейф»", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1600, 80), 52);
        // AddJoystick returns its component so the ship can be attached here; while Steered is
        // null, its Update does nothing.
        AddJoystick(scene, ui, root, S("Sprites/UI/joystick_track"), S("Sprites/UI/joystick_handle")).Steered = ship;
        AddToggle(ui, root, S("Sprites/UI/button_orange"), S("Sprites/UI/icon_check"));
        AddScrollView(scene, ui, root, S("Sprites/UI/panel"), S("Sprites/UI/card"), S);
        AddCutOutButton(scene, ui, root, S("Sprites/Sample/button"), res.Load<AudioClip>("Audio/Sfx/sample_click"));
    }

    /// <summary>
    /// The starting points lie 3.5 units apart against a Radius of 1, and the phases differ so that
    /// the three orbs do not move in step.
    /// </summary>
    static void AddOrbs(Scene scene)
    {
        (Color colour, float x, float phase)[] orbs =
        [
            (new Color(230, 40, 40), -4f, 0f),
            (new Color(40, 210, 60), -0.5f, 2f),
            (new Color(50, 90, 240), 3f, 4f),
        ];
        foreach (var (colour, x, phase) in orbs)
        {
            var orb = scene.CreateObject($"orb {colour}");
            orb.Transform.Position = new Vector3(x, 1.2f, 0);
            var sprite = orb.AddComponent<SpriteRenderer>();
            sprite.Sprite = SampleArt.Orb(colour);
            sprite.SortingOrder = 1;
            var orbit = orb.AddComponent<Orbit>();
            orbit.Radius = 1f;
            orbit.Speed = 1.5f;
            orbit.Phase = phase;
        }
    }

    /// <summary>
    /// The floor has a collider but no body, so it stays put while the crate falls. Its top is at
    /// -3 + 0.15 = -2.85, and the crate is 0.64 high, so the crate comes to rest centred near y
    /// -2.53, about two units below its start.
    /// </summary>
    static void AddPhysics(Scene scene, Sprite crateSprite)
    {
        var floor = scene.CreateObject("floor");
        floor.Transform.Position = new Vector3(1.5f, -3f, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.3f);
        var floorSprite = floor.AddComponent<SpriteRenderer>();
        floorSprite.Sprite = SampleArt.Orb(new Color(120, 120, 140), 8);
        // Stretches the tiny orb image to the collider's size, so the crate appears to land on
        // what is drawn; keep the two sizes equal.
        floorSprite.Size = new Vector2(3, 0.3f);
        floorSprite.Color = new Color(170, 180, 220);

        var crate = scene.CreateObject("crate");
        crate.Transform.Position = new Vector3(1.5f, -0.5f, 0);
        crate.AddComponent<SpriteRenderer>().Sprite = crateSprite;
        crate.AddComponent<Rigidbody2D>().GravityScale = 0.6f;
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.64f, 0.64f);
        // DropAgain fetches the crate's SpriteRenderer and Rigidbody2D without a null check, so
        // both must be on this object.
        crate.AddComponent<DropAgain>();
    }

    /// <summary>
    /// Ship and star share x -6, so vertical steering alone brings them together. Coming up from 0,
    /// the ship enters the trigger at y 3 - 0.5 - 0.4 = 2.1, well inside the joystick's limit of
    /// 4.5.
    /// </summary>
    static GameObject AddShip(Scene scene, Sprite shipSprite, Sprite starSprite)
    {
        var ship = scene.CreateObject("ship");
        ship.Transform.Position = new Vector3(-6f, 0, 0);
        ship.AddComponent<SpriteRenderer>().Sprite = shipSprite;
        var body = ship.AddComponent<Rigidbody2D>();
        // Without gravity the ship stays where the joystick leaves it.
        body.GravityScale = 0;
        ship.AddComponent<CircleCollider2D>().Radius = 0.4f;
        ship.GetComponent<CircleCollider2D>()!.IsTrigger = true;

        var gate = scene.CreateObject("trigger star");
        gate.Transform.Position = new Vector3(-6f, 3f, 0);
        var gateSprite = gate.AddComponent<SpriteRenderer>();
        gateSprite.Sprite = starSprite;
        var zone = gate.AddComponent<CircleCollider2D>();
        zone.Radius = 0.5f;
        zone.IsTrigger = true;
        // Sits on the star, so the star grows on contact and the ship keeps its size.
        gate.AddComponent<FlashOnTrigger>();
        return ship;
    }

    static void AddPulsingStar(Scene scene, Sprite starSprite)
    {
        var star = scene.CreateObject("pulsing star");
        star.Transform.Position = new Vector3(-2.2f, -2.2f, 0);
        star.AddComponent<SpriteRenderer>().Sprite = starSprite;
        // Needs no more wiring: the component starts its own endless tween on this object's
        // transform.
        star.AddComponent<PulseSequence>();
    }

    static SampleJoystick AddJoystick(Scene scene, SampleUi ui, RectTransform root, Sprite track, Sprite handle)
    {
        var trackImage = ui.Image(root, "Joystick", track, new Vector2(0f, 0.5f), new Vector2(110, 0), new Vector2(120, 720));
        var knob = ui.Image(trackImage.Transform, "Handle", handle, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        // Must be added before SampleJoystick, whose Awake looks for a Joystick on the same
        // object; if it found none, its Update would return every frame and the ship would not
        // move.
        var stick = trackImage.GameObject.AddComponent<Joystick>();
        stick.Handle = knob.GameObject.RectTransform!;
        stick.VerticalOnly = true;
        return trackImage.GameObject.AddComponent<SampleJoystick>();
    }

    /// <summary>
    /// The caption starts as "Stars: on" to agree with IsOn, which is set before the handler is
    /// attached; change the two together. From then on the handler keeps the caption in step.
    /// </summary>
    static void AddToggle(SampleUi ui, RectTransform root, Sprite background, Sprite check)
    {
        var box = ui.Image(root, "Toggle", background, new Vector2(1f, 1f), new Vector2(-260, -170), new Vector2(360, 90));
        var mark = ui.Image(box.Transform, "Check", check, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(64, 64));
        var label = ui.Label(box.Transform, "Stars: on", new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(260, 80), 36);
        label.Color = Color.White;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = mark;
        toggle.IsOn = true;
        toggle.OnValueChanged += on => label.Value = on ? "Stars: on" : "Stars: off";
    }

    /// <summary>
    /// The content is 2000 wide in a view of 1100, which leaves 900 to scroll. Ten cards need 10 ×
    /// 160 + 9 × 20 + 40 of padding = 1820, so they fit; two more would take 2180 and need wider
    /// content.
    /// </summary>
    static void AddScrollView(Scene scene, SampleUi ui, RectTransform root, Sprite panel, Sprite card, Func<string, Sprite> sprite)
    {
        var view = ui.Image(root, "Scroll View", panel, new Vector2(0.5f, 0f), new Vector2(150, 130), new Vector2(1100, 200));
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Element(view.Transform, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(2000, 180));
        // Pivot and anchor are both at the left middle, so the row begins at the view's left edge.
        content.Pivot = new Vector2(0f, 0.5f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20;
        row.Padding = new Padding(20, 20, 10, 10);
        string[] icons = ["lamp", "plant", "rug", "poster", "clock", "globe", "telescope", "aquarium", "bookshelf", "armchair"];
        foreach (var icon in icons)
        {
            // The zero offset is only a start, because the layout group places the cards in a row.
            var c = ui.Image(content, icon, card, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(160, 160));
            // Each name must have a matching asset: "lamp" loads "Sprites/Items/lamp_icon". The
            // icon ignores the pointer, so presses reach the card beneath it.
            ui.Image(c.Transform, "Icon", sprite($"Sprites/Items/{icon}_icon"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130)).RaycastTarget = false;
        }
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view.GameObject.RectTransform;
    }

    static void AddCutOutButton(Scene scene, SampleUi ui, RectTransform root, Sprite buttonSprite, AudioClip click)
    {
        var button = ui.Button(root, "Click me", buttonSprite, new Vector2(1f, 0.5f), new Vector2(-260, 0), new Vector2(360, 140));
        var counter = ui.Label(root, "Clicks: 0", new Vector2(1f, 0.5f), new Vector2(-260, -130), new Vector2(360, 60), 36);
        counter.Color = Color.White;
        var sound = button.GameObject.AddComponent<AudioSource>();
        // Captured by the handler below, so the count lasts as long as the handler does.
        int clicks = 0;
        button.OnClick += () =>
        {
            sound.PlayOneShot(click);
            counter.Value = $"Clicks: {++clicks}";
        };

        // The darkening covers the right-hand panel only, so the rest of the sample stays in plain view.
        var overlay = ui.Element(root, "Cut-out overlay", new Vector2(1f, 0.5f), new Vector2(-260, 0), new Vector2(480, 520));
        // The overlay has the button's anchor and offset, and the hole is centred in it at the
        // button's 360 by 140, so the opening lies exactly over the button. Move or resize them
        // together.
        var hole = ui.Element(overlay, "Hole", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 140));
        var cut = hole.GameObject.AddComponent<CutOut>();
        cut.Sprite = buttonSprite;
        // The hole lies over the real button, so it passes its click on; the sound and the counter
        // then run from the button's own handler.
        hole.GameObject.AddComponent<Button>().OnClick += () => UiEvents.SendPointerClick(button.GameObject);
    }
}
