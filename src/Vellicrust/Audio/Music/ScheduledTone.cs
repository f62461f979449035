namespace Vellicrust.Audio.Music;

/// <summary>A note of a track and the sample, counted from the top of the track, at which it starts.</summary>
public readonly record struct ScheduledTone(long startSample, Tone tone);
