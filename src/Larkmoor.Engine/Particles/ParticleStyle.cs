namespace Larkmoor.Engine.Particles;

public enum ParticleStyle
{
    /// <summary>A quick ring of white puffs, for cars leaving and items breaking.</summary>
    Puff,
    /// <summary>Twinkling stars that spread and fade.</summary>
    Sparkle,
    /// <summary>Grey puffs rising slowly, for engines and chimneys.</summary>
    Smoke,
    /// <summary>Tinted paper pieces falling and spinning.</summary>
    Confetti,
}
