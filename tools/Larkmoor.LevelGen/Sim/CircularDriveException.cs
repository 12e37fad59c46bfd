namespace Larkmoor.LevelGen.Sim;

/// <summary>Cars keep turning on arrows that send them round in a circle; the board is broken.</summary>
internal sealed class CircularDriveException() : Exception("cars drive round a circle of arrows without end");
