namespace Deepcrust.Engine.Audio;

/// <summary>One note (or chord) of a pattern: where it starts and how long it lasts, in pattern steps.</summary>
public sealed record NoteEvent(int StartStep, int Steps, IReadOnlyList<double> Frequencies);
