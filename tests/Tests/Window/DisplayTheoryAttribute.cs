namespace Wendra.Tests.Window;

/// <summary>A table of cases that needs an X display, which ./test provides.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayFactAttribute.WithoutDisplay;
}
