// Scene controllers reach each other through static instances, so no two hosts may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
