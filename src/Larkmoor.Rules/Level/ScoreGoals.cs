namespace Larkmoor.Rules.Level;

/// <summary>Points for one goal of each kind; the star thresholds derive from them.</summary>
public enum ScoreGoals
{
    ClearCar = 60,
    Ambulance = 500,
    Helicopter = 750,
    Train = 2500,
    Snow = 100,
    Grass = 100,
    WreckCar = 1000,
}
