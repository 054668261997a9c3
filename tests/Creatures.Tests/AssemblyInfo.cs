// The engine keeps one current world; tests that make worlds must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
