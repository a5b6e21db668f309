using System.Runtime.CompilerServices;

namespace MotoDrag.App.Tests;

/// <summary>
/// A theory that needs a screen: skipped where none can be had, and then named with the reason and the install
/// line, because the test runner's summary shows a skipped test's name but not its reason.
/// </summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute([CallerMemberName] string test = "")
    {
        Skip = VirtualScreen.SkipReason;
        if (Skip != null) DisplayName = $"{test} (skipped: {Skip})";
    }
}
