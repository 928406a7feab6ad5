namespace Wendra.Tests.Window;

/// <summary>A test that needs an X display, which ./test provides.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "It needs a display: run ./test.";
    }
}
