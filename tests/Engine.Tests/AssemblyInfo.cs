// The log sink is global and several test classes capture it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
