// Game state (singletons, the preferences store, scenes) is process-wide; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
