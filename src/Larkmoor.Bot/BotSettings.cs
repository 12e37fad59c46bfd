namespace Larkmoor.Bot;

/// <summary>How hard the bot looks: candidates looked at one turn further, and the frame step of its games.</summary>
public sealed record BotSettings(int Lookahead, float FrameSeconds)
{
    public static readonly BotSettings Default = new(Lookahead: 2, FrameSeconds: 0.1f);
}
