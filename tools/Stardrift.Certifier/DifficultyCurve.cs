namespace Stardrift.Certifier;

/// <summary>
/// One number per level for how hard it is, from what the autopilot's flight measured, and the rule that the
/// levels' numbers rise smoothly in the order a player meets them.
/// </summary>
public static class DifficultyCurve
{
    public const int TightPassCount = 5;

    public static int Of(FlightReport r)
    {
        float tightness = Math.Clamp((1.5f - r.TightPasses) / 1.5f, 0f, 1f);
        return (int)MathF.Round(100f * (r.PeakSteering + r.SteeringShare + tightness) / 3f);
    }
}
