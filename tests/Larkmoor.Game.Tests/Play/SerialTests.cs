// Scene controllers, the level source and the player data are reached through static
// instances, so no two tests of this assembly may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
