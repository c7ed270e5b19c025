// A process runs one engine loop at a time, and the developer log is process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
