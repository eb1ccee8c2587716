// The world, the clock and the input are static, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
