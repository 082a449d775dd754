/*
 * Follows the pirate skin from the cabin's controller to a ship made afterwards. With the
 * controller the picture and the ship's animator flag both turn on; without it both stay off.
 */
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class SkinControllerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a fresh start: no skin until the cabin's skin controller puts it on
    public void Once_the_skin_controller_is_made_the_cabin_shows_the_pirate_and_every_ship_started_later_wears_it(bool cabinShown)
    {
        using var f = new GameplayFixture();
        var pirate = Sprite.Whole(ImageData.Solid(4, 4, 255, 255, 255, 255, "pirate"));
        var shelf = new GameObject("IdleSkin", isUi: true);
        var picture = shelf.AddComponent<Image>();
        // Starts switched off, so a visible picture is the controller's doing.
        picture.Enabled = false;
        if (cabinShown)
        {
            var skin = shelf.AddComponent<SkinController>();
            (skin.IdleSkinImage, skin.SkinPirateSprite) = (picture, pirate);
            f.Scene.Add(shelf);
        }
        // Gives the controller its start before a ship exists; the ship is made only after this
        // step.
        f.Step();

        var ship = f.Ship();
        var animator = ship.GameObject.AddComponent<Animator>();
        f.Step();

        Assert.Equal(cabinShown, animator.GetBool("havePirateSkin"));
        Assert.Equal((cabinShown, cabinShown ? pirate : null), (picture.Enabled, picture.Sprite));
    }
}
