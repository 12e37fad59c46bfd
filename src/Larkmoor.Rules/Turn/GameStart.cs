namespace Larkmoor.Rules.Turn;

/// <summary>What a game of a level starts from besides the level: the seed of its random numbers and who plays it.</summary>
/// <param name="Level">The level's number (the first levels have a scripted bag).</param>
/// <param name="Seed">The seed of the rules' random numbers.</param>
/// <param name="PlayerLevel">The player's frontier: the energy gauge works from level 20.</param>
/// <param name="Play">The level's place among the levels started in the run, from 0: each draws from a stream of its own.</param>
public sealed record GameStart(int Level, int Seed, int PlayerLevel, int Play = 0);
