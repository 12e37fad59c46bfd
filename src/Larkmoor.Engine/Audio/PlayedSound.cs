namespace Larkmoor.Engine.Audio;

/// <summary>One clip started on a voice, as the headless host records it.</summary>
public readonly record struct PlayedSound(string Clip, string Voice, float Volume, double RealTime);
