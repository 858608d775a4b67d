// The game keeps per-type static singletons and gates, and the log sink is global.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
