using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;

namespace Stardrift.Gameplay;

/// <summary>Puts the pirate skin on: the cabin's idle picture shows it and every ship started afterwards wears it.</summary>
public sealed class SkinController : Component
{
    internal const string kPirateSkinTrigger = "havePirateSkin";

    public Image? IdleSkinImage;
    public PlayerController? PlayerController;
    public Sprite? SkinPirateSprite;

    protected override void Awake() => ApplySkin();

    public void ApplySkin()
    {
        if (IdleSkinImage is not null)
        {
            IdleSkinImage.Sprite = SkinPirateSprite;
            IdleSkinImage.Enabled = true;
        }
        Gameplay.PlayerController.ApplySkin(kPirateSkinTrigger);
    }
}
