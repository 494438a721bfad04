// The engine and the kit keep class-wide state (time, the current world, event slots), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
