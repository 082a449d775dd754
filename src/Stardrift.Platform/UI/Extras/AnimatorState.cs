using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>One entry of an <see cref="Animator"/>: shown while the bool parameter <see cref="Parameter"/> equals
/// <see cref="Value"/>. It shows <see cref="Frames"/> as a looping animation when there are any, else
/// <see cref="Sprite"/>. Plain public fields, so templates can fill it from data.</summary>
[Serializable]
public sealed class AnimatorState
{
    /// <summary>For logs and lookups; the animator does not depend on it.</summary>
    public string Name = "";
    /// <summary>The bool parameter this state watches; a state without one never matches (only a default shows unconditionally).</summary>
    public string Parameter = "";
    public bool Value = true;
    public Sprite? Sprite;
    public Sprite[]? Frames;
    public float FramesPerSecond = 10f;
    /// <summary>Off: the animation holds its last frame.</summary>
    public bool Loop = true;

    public bool IsAnimated => Frames is { Length: > 0 };

    /// <summary>Which frame shows <paramref name="seconds"/> after the state was entered.</summary>
    public int FrameAt(double seconds)
    {
        if (Frames is not { Length: > 0 } frames || FramesPerSecond <= 0 || seconds <= 0) return 0;
        long index = (long)Math.Floor(seconds * FramesPerSecond + 1e-6);
        return Loop ? (int)(index % frames.Length) : (int)Math.Min(index, frames.Length - 1);
    }

    /// <summary>What shows <paramref name="seconds"/> after the state was entered.</summary>
    public Sprite? SpriteAt(double seconds) => Frames is { Length: > 0 } frames ? frames[FrameAt(seconds)] : Sprite;

    public override string ToString() => Name.Length > 0 ? Name : $"{Parameter}={Value}";
}
