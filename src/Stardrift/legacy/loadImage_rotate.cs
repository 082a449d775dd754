using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>Spins the loading image by a fixed angle every frame, so it turns even while the time scale is 0.</summary>
public sealed class loadImage_rotate : Component
{
    /// <summary>Degrees per frame (not per second), clockwise.</summary>
    public float rotateSpeed;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation - rotateSpeed) % 360f;
}
