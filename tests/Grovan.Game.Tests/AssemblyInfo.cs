// A process runs one stage at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
