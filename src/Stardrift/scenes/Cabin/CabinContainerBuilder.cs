using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The cabin container the loader shows in the cabin and its shop: the whole cabin, and the skin controller
/// that dresses the ship model on its shelf (and every ship after it) in the pirate skin.</summary>
internal static class CabinContainerBuilder
{
    public static GameObject Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("CabinUI", parent);
        var (_, idleSkin) = CabinBuilder.Build(root.RectTransform!, ui.Font, ui.Resources);
        var skin = root.AddComponent<SkinController>();
        skin.IdleSkinImage = idleSkin;
        skin.SkinPirateSprite = ui.Sprite("Sprites/Cabin/idle_ship");
        return root;
    }
}
