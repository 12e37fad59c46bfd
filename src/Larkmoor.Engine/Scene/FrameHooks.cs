namespace Larkmoor.Engine.Scene;

/// <summary>Which per-frame steps a component type overrides; the frame skips the others.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Start = 1,
    Update = 2,
}
