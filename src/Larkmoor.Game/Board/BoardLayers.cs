namespace Larkmoor.Game.Boards;

/// <summary>Drawing orders of the world objects, back to front.</summary>
public static class BoardLayers
{
    public const int Floor = 0;
    public const int Overlay = 1;
    public const int GuideLine = 2;
    public const int EdgeButton = 3;
    public const int Block = 4;
    public const int Car = 5;
    public const int Marker = 6;
    public const int Effect = 20;
    public const int FlyingCar = 25;
    public const int AboveBoard = 26;
}
