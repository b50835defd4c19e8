// Engine and framework state is process-global (static facades), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
