// The engine keeps one world per process, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
