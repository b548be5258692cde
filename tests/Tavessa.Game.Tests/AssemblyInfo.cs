// The game's managers are static singletons shared by every test: run the tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
