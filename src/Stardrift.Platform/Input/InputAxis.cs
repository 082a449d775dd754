namespace Stardrift.Platform.Input;

/// <summary>Two actions read as one axis: <see cref="Positive"/> pushes towards 1, <see cref="Negative"/> towards -1.</summary>
public readonly record struct InputAxis(string Positive, string Negative);
