// Each test makes its own run of the game (its own engine runtime and game context), so the test
// classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
