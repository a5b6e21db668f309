namespace MotoDrag.Game.Tests.store;

/// <summary>
/// Tests that read or raise the purchase manager's process-wide flags. Every map scene consumes those flags each
/// frame, so these run on their own, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PurchaseFlagsCollection
{
    public const string Name = "Purchase flags";
}
