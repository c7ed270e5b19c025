// Test classes run in parallel: each test's loop belongs to its thread, and so do the managers and the log lines it hears.
// Tests within one class still run one after another.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
