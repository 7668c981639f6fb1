// One window and one engine per process, like a running game, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
