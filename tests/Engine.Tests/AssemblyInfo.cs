// The engine keeps class-wide state (time, the current world), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
