/*
 * Circles an object around the position it had at Start, using a routine that runs until the
 * engine stops it.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Sample;

/// <summary>Moves its object round a circle by a routine, one step per frame.</summary>
internal sealed class Orbit : Component
{
    public float Radius = 2f;
    public float Speed = 1f;
    public float Phase;
    Vector3 centre;

    protected override void Start()
    {
        centre = Transform.Position;
        StartRoutine(Circle());
    }

    IEnumerator Circle()
    {
        while (true)
        {
            // Computed from total time, not accumulated, so frame length adds no error; at angle 0
            // the object sits Radius to the right.
            float a = Phase + Engine.Time.Time * Speed;
            Transform.Position = centre + new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0);
            yield return null;
        }
    }
}
