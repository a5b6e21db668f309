// The race components share process-wide flags (static fields), as the game does across scene loads;
// tests that build race scenes must therefore not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
