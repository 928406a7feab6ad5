using System.Runtime.CompilerServices;

namespace Wendra.Tests.Window;

/// <summary>A table of cases that needs an X display, which ./test provides.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute([CallerFilePath] string? sourceFilePath = null,
        [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber) => Skip = DisplayFactAttribute.WithoutDisplay;
}
