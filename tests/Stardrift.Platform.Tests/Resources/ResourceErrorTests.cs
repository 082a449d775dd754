/*
 * Pins down the messages of ResourceException for the strict loads, Load and TryLoad. Broken
 * configs, templates and sprites must be reported with their file and, where the fault has a place
 * in the text, its line and field path. A missing file and a broken one are kept apart: TryLoad
 * returns null for the first and throws for the second. Paths that lead out of the assets folder
 * are refused, whether the path text or a link on disk leads there.
 */
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Resources;

/// <summary>
/// The tests share no state: they ask AssetsFixture for a loader or build their own, so a resource
/// cached by one test can't hide a fault from another.
/// </summary>
public class ResourceErrorTests
{
    /// <summary>Each broken fixture holds one fault; the message must name the file, the line and the field.</summary>
    [Theory]
    [InlineData("Configs/Broken/syntax", "Configs/Broken/syntax.json line 3, position 3: not valid JSON")]
    [InlineData("Configs/Broken/truncated", "Configs/Broken/truncated.json line 4, position 1: not valid JSON")]
    [InlineData("Configs/Broken/wrong-type", "wrong-type.json line 3: Speed: expected a number, found the string \"fast\"")]
    [InlineData("Configs/Broken/not-whole", "not-whole.json line 2: Lives: expected a whole number, found the number 2.5")]
    [InlineData("Configs/Broken/bad-enum", "bad-enum.json line 5: Planets[1].Theme: unknown Theme \"Lava\" (known: Ice, Desert, Jungle)")]
    [InlineData("Configs/Broken/unknown-field", "unknown-field.json line 3: Planets[0].Size: unknown field \"Size\" on PlanetConfig")]
    [InlineData("Configs/Broken/wrong-case", "wrong-case.json line 2: lives: unknown field \"lives\" on GameSettings (did you mean \"Lives\"?)")]
    [InlineData("Configs/Broken/unknown-type", "unknown-type.json line 3: Unlock.type: unknown type \"Wizardry\" for Condition (known: AllOf, StarsCollected)")]
    [InlineData("Configs/Broken/no-type", "no-type.json line 2: Unlock: expected a \"type\" member naming a kind of Condition")]
    [InlineData("Configs/Broken/dangling", "dangling.json line 4: Planets[1].Icon: no resource \"Sprites/nope\"")]
    [InlineData("Configs/Broken/escape", "escape.json line 2: Credits: refused resource path \"../../outside\"")]
    [InlineData("Configs/Broken/object-ref", "object-ref.json line 2: Credits: object references such as \"#Child\" only work inside")]
    [InlineData("Configs/Broken/via", "Conditions/Broken.json line 2: Count: expected a whole number, found the string \"many\"\n  referenced from Configs/Broken/via.json line 2: Unlock")]
    public void Broken_config_names_file_line_and_field(string path, string expected)
    {
        // Contains is used because some expected texts start at the file name or stop before the
        // end of the message. The "via" case spans two lines: the fault in the condition's own
        // file comes first, then the place in the config that referred to it.
        var e = Assert.Throws<ResourceException>(() => AssetsFixture.Loader().Load<GameSettings>(path));
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Field paths in a template begin with the object's name, then the component type, then the
    /// field, as in turret.Turret.barrel. The name written in the file counts even for a private
    /// field, so "fireRat" is checked against fireRate and reported as unknown.
    /// </summary>
    [Theory]
    [InlineData("Templates/Broken/bad-ref", "bad-ref.json line 4: turret.Turret.barrel: no object \"#Nope\" in this template")]
    [InlineData("Templates/Broken/wrong-ref", "wrong-ref.json line 4: turret.Turret.body: \"#Child\" ('Child') has no SpriteRenderer")]
    [InlineData("Templates/Broken/unknown-component", "unknown-component.json line 4: turret.components: unknown type \"Laser\" for Component")]
    [InlineData("Templates/Broken/private-typo", "private-typo.json line 4: turret.Turret.fireRat: unknown field \"fireRat\" on Turret")]
    [InlineData("Templates/Broken/self-include", "self-include.json: \"Templates/Broken/self-include\" refers back to itself")]
    [InlineData("Templates/Broken/rect-on-world", "rect-on-world.json line 3: rect-on-world.rect: only UI objects")]
    [InlineData("Templates/Broken/layer", "layer.json line 3: x.layer: layers run from 0 to 31, found 40")]
    public void Broken_template_names_file_line_and_field(string path, string expected)
    {
        var e = Assert.Throws<ResourceException>(() => AssetsFixture.Loader().Load<GameObject>(path));
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// The two cases separate the image from its settings: a bad pivot is blamed on the
    /// meta.png.json beside the image, with a line, while unreadable image data is blamed on the
    /// .png, which has no lines to name.
    /// </summary>
    [Theory]
    [InlineData("Sprites/Broken/meta", "Sprites/Broken/meta.png.json line 2: pivot: expected an array [x, y]")]
    [InlineData("Sprites/Broken/notpng", "Sprites/Broken/notpng.png: not a readable image")]
    public void Broken_sprite_names_its_file(string path, string expected)
    {
        var e = Assert.Throws<ResourceException>(() => AssetsFixture.Loader().Load<Sprite>(path));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Missing_file_is_null_for_TryLoad_and_a_named_error_for_Load()
    {
        var loader = AssetsFixture.Loader();
        // Null means that there is no such file, and nothing else. A caller may therefore treat
        // null as "use something else" without hiding a damaged file.
        Assert.Null(loader.TryLoad<GameSettings>("Configs/Nope"));
        var e = Assert.Throws<ResourceException>(() => loader.Load<Sprite>("Sprites/nope"));
        // Compared whole, since the message also has to tell which file name was tried for this
        // type: a Sprite adds .png to the path.
        Assert.Equal("Sprites/nope.png: no resource \"Sprites/nope\" (looked for Sprites/nope.png)", e.Message);
        // Present but broken is never "missing".
        Assert.Throws<ResourceException>(() => loader.TryLoad<GameSettings>("Configs/Broken/wrong-type"));
    }

    /// <summary>
    /// "Configs/../../secret" enters one folder and climbs two, so it ends above the root although
    /// it starts inside. Rooted paths, drive letters and backslashes are refused in the same way,
    /// on any platform the tests run on.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Configs/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("Configs\\GameSettings")]
    [InlineData("")]
    public void Path_leaving_the_assets_folder_is_refused(string path)
    {
        // TryLoad is the stricter check here: a refused path must throw and not pass for a missing
        // file, which would return null.
        var e = Assert.Throws<ResourceException>(() => AssetsFixture.Loader().TryLoad<TextAsset>(path));
        Assert.Contains("refused resource path", e.Message);
    }

    [Fact]
    public void Link_inside_the_assets_folder_pointing_outside_is_refused()
    {
        using var temp = new TempFolder();
        // The assets folder and its target are siblings under one temporary folder, so the links
        // really lead out of the loader's root while the test stays within its own files.
        var assets = Directory.CreateDirectory(temp.File("assets")).FullName;
        var outside = Directory.CreateDirectory(temp.File("outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "key");
        File.WriteAllText(Path.Combine(assets, "fine.txt"), "ok");
        // Both kinds of link are needed: one stands in the middle of a path, the other is the file
        // itself. Neither "Linked/secret" nor "alias" contains "..", so the path text alone looks
        // harmless and the link target has to be examined.
        Directory.CreateSymbolicLink(Path.Combine(assets, "Linked"), outside);
        File.CreateSymbolicLink(Path.Combine(assets, "alias.txt"), Path.Combine(outside, "secret.txt"));
        var loader = new ResourceLoader(assets);

        // The control case: an ordinary file in the same folder loads, so the refusals below come
        // from the links and not from the folder's location.
        Assert.Equal("ok", loader.Load<TextAsset>("fine").Text);
        Assert.Contains("outside the assets folder", Assert.Throws<ResourceException>(() => loader.Load<TextAsset>("Linked/secret")).Message);
        Assert.Contains("outside the assets folder", Assert.Throws<ResourceException>(() => loader.Load<TextAsset>("alias")).Message);
    }
}
