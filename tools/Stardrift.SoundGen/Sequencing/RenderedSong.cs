namespace Stardrift.SoundGen;

/// <summary>
/// A rendered loop before mastering. <see cref="Unfolded"/> is the same audio cut at the loop length
/// without the tail folded back, kept only to show what the seam check guards against.
/// </summary>
public sealed record RenderedSong(Song Song, float[] Loop, double TailResidualDb, float[] Unfolded);
