namespace Stardrift.SoundGen;

/// <summary>One note of a track, in beats from the start of the loop.</summary>
public readonly record struct NoteEvent(double Beat, double Length, int Midi, double Velocity);
