// Each test builds its own runtime; the current runtime, audio system and console follow each test's
// flow of execution, so the test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
