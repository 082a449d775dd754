using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>What <see cref="ShopScreen.Build(Stardrift.Platform.Objects.RectTransform, UiFactory)"/> makes that
/// the cabin wires: the shop view (its object is the cabin's <c>ShopUI</c>), the tutorial step that points at the
/// first card, and the back button.</summary>
public sealed record ShopScreenParts(CabinShopScreenView View, TutorialStep FirstCardStep, Button BackButton);
