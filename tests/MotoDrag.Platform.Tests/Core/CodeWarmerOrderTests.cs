using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Core;

public class CodeWarmerOrderTests
{
    // The namespaces asked for first lead, in the order asked (a namespace brings the ones under it); every type
    // comes once either way, so ordering never leaves code cold.
    [Theory]
    [InlineData(new[] { "MotoDrag.Platform.Store", "MotoDrag.Platform.Core" }, new[] { "MotoDrag.Platform.Store", "MotoDrag.Platform.Core" })]
    [InlineData(new[] { "MotoDrag.Platform.UI", "MotoDrag.Platform" }, new[] { "MotoDrag.Platform.UI", "MotoDrag.Platform.Audio" })]
    [InlineData(new[] { "MotoDrag.Platform.Cor", "MotoDrag.Platform.Physics" }, new[] { "MotoDrag.Platform.Physics", "MotoDrag.Platform.Core" })]
    public void Types_of_the_namespaces_asked_first_lead_and_none_is_left_out(string[] first, string[] leadingThenLater)
    {
        var assembly = typeof(Engine).Assembly;
        var ordered = CodeWarmer.Ordered(first, [assembly]);

        var every = assembly.GetTypes().Where(t => !t.ContainsGenericParameters).ToHashSet();
        Assert.Equal(every.Count, ordered.Count);
        Assert.True(every.SetEquals(ordered));

        var lead = ordered.FindIndex(t => t.Namespace == leadingThenLater[0]);
        var later = ordered.FindIndex(t => t.Namespace == leadingThenLater[1]);
        Assert.Equal(0, lead);
        Assert.True(ordered.FindLastIndex(t => t.Namespace == leadingThenLater[0]) < later);
    }
}
