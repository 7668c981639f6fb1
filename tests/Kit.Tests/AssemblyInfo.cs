// Engine state is global per process (one engine, like a running game), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
