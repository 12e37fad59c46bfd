namespace Larkmoor.Sim;

/// <summary>Exit codes shared by the verbs.</summary>
internal static class SimExit
{
    public const int Ok = 0;

    /// <summary>A file or folder that is missing, cannot be read or cannot be written; or a run that stopped.</summary>
    public const int BadPath = 1;

    /// <summary>Bad arguments or an input that cannot be used.</summary>
    public const int BadInput = 2;
}
