namespace Larkmoor.Bot;

/// <summary>How hard the bot looks: the candidates looked at one turn further.</summary>
public sealed record BotSettings(int Lookahead)
{
    public static readonly BotSettings Default = new(Lookahead: 2);
}
