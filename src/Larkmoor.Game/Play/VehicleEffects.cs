/*
 * Spawns one-shot particle bursts on the board. Both public methods only choose a name, style,
 * particle count and scale; Spawn builds the object, plays it and arranges its removal.
 */
using System.Numerics;
using Larkmoor.Engine.Particles;
using Larkmoor.Game.Boards;

namespace Larkmoor.Game.Play;

/// <summary>The short bursts of the special vehicles: on each cell a tow truck checks, and where a rainbow bus changes.</summary>
public static class VehicleEffects
{
    private const float EffectSeconds = 1f;

    public static void TowTruck(Board board, Vector2 at) => Spawn(board, at, "effectTowTruck", ParticleStyle.Puff, 10, 0.45f);

    public static void RainBow(Board board, Vector2 at) => Spawn(board, at, "effectRainBow", ParticleStyle.Confetti, 16, 0.35f);

    private static void Spawn(Board board, Vector2 at, string name, ParticleStyle style, int burst, float scale)
    {
        var obj = board.Runtime.Create(name, at);
        obj.Transform.Size = new Vector2(BoardGeometry.CellPitch);
        var effect = obj.AddComponent<ParticleEffect>();
        // The look is set before Play starts the burst.
        effect.Style = style;
        effect.Burst = burst;
        effect.Scale = scale;
        effect.SortingOrder = BoardLayers.Effect;
        effect.Play();
        board.lsAllobjInGame.Add(obj);
        // The board's own timer destroys the object after EffectSeconds, so callers keep no
        // reference to it.
        board.Invoke(obj.Destroy, EffectSeconds);
    }
}
