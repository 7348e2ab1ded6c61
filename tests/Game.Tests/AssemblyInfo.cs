// The game runs on the one process-wide engine, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
