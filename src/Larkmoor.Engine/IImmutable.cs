namespace Larkmoor.Engine;

/// <summary>
/// Marks data that never changes once made (an animation clip, say). A copied game shares such
/// objects with its original instead of copying them.
/// </summary>
public interface IImmutable;
