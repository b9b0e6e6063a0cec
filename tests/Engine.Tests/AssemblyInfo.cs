// Engine state (scenes, singletons, the log) is process-wide, as in a game; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
