// Tests share the process-wide engine facades, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
