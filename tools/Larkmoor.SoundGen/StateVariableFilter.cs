/*
 * Filters a signal one sample per call, carrying ic1 and ic2 between calls, so each signal needs
 * its own instance and its samples in order.
 */
namespace Larkmoor.SoundGen;

internal enum FilterMode
{
    Lowpass,
    Bandpass,
    Highpass,
}

/// <summary>Trapezoidal state-variable filter; stays stable while its cutoff sweeps every sample.</summary>
internal sealed class StateVariableFilter(FilterMode mode, double q, int sampleRate)
{
    private double ic1;
    private double ic2;

    public double Process(double input, double cutoffHz)
    {
        // At 44100 Hz the cutoff stops at 19845 Hz, keeping the angle at 0.45π, short of π/2 where
        // the tangent blows up.
        var g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 10, 0.45 * sampleRate) / sampleRate);
        var k = 1 / q;
        var a1 = 1 / (1 + (g * (g + k)));
        var a2 = g * a1;
        var a3 = g * a2;

        var v3 = input - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2 * v1) - ic1;
        ic2 = (2 * v2) - ic2;

        return mode switch
        {
            FilterMode.Lowpass => v2,
            FilterMode.Bandpass => v1,
            _ => input - (k * v1) - v2,
        };
    }
}
