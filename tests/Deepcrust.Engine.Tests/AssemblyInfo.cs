// The game keeps process-wide state (flags, singletons, the live engine runtime), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
