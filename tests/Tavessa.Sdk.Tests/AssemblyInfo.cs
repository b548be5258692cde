// The SDK layer keeps its state in statics (as its callers expect), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
