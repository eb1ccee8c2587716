// Each journey keeps a core busy, and its server needs room beside it.
[assembly: CollectionBehavior(MaxParallelThreads = 5)]
