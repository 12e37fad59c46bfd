namespace Larkmoor.Bot;

/// <summary>One game of the bot: the level, the seed, how it ended and the launches it made.</summary>
public sealed record BotResult(int Level, int Seed, bool Won, int MovesUsed, int MovesLeft, int Stars, IReadOnlyList<Tile> Line);
