using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// The kind and cell of a car for the matcher. In spite of their names <see cref="row"/> holds
/// the car's x and <see cref="column"/> its y; every reader and writer keeps that order.
/// </summary>
public sealed class Car : Component
{
    public CarType carType;
    public int row;
    public int column;
    public bool isMatched;
}
