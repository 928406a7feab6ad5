using System.Runtime.CompilerServices;
using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

/// <summary>A test of the program with a Japanese input method, where fcitx5 and Mozc are installed.</summary>
public sealed class InputMethodFactAttribute : FactAttribute
{
    public InputMethodFactAttribute([CallerFilePath] string? sourceFilePath = null,
        [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber) => Skip = DisplayFactAttribute.WithoutDisplay ?? InputMethod.Missing;
}
