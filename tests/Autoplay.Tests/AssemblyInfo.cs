// The game's stores and screen controller are single instances of the process: one game at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
