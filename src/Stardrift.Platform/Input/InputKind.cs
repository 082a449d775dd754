namespace Stardrift.Platform.Input;

/// <summary>The kind of device the player last used, so screens can show the words and hints that fit it.</summary>
public enum InputKind
{
    /// <summary>The mouse, or a touch standing in for it.</summary>
    Mouse,
    Keyboard,
    Gamepad,
}
