// The game keeps process-wide statics (constants, flags, counters) on purpose, as the scenes share
// them; tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
