// A process runs one stage at a time, and has one log.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
