// The engine keeps one current world and one log; tests that touch them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
