// The log sink, the running host and the game's singletons are process-wide, so games run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
