// The engine keeps its state in statics (one host per process), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
