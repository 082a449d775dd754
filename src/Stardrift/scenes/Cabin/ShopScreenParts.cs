using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>What <see cref="ShopScreenBuilder.Build(Stardrift.Platform.Objects.RectTransform, UiFactory)"/> makes that
/// the cabin wires: the shop view (its object is the cabin's <c>ShopUI</c>), the tutorial step that points at the
/// first card, and the back button.</summary>
public sealed record ShopScreenParts(CabinShopScreenView View, TutorialStep FirstCardStep, Button BackButton);
