namespace Stardrift.Platform.Tweens;

public enum LoopType
{
    /// <summary>Every loop runs from the start again.</summary>
    Restart,
    /// <summary>Loops alternate direction: there, back, there...</summary>
    Yoyo,
}
