using Stardrift.Core;

namespace Stardrift.Gameplay;

/// <summary>A level flown outside the game's states (the splash screen's demo): its ship reports here what it
/// would send to <see cref="Logic"/> (stars, a crash, leaving the screen, the portal), so a demo never changes the
/// game state or the player's progress, and the ship plays no sounds.</summary>
public interface IDemoFlight
{
    void OnShipEvent(UserEvent e);
}
