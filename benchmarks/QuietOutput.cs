using System.Globalization;
using System.Text;
using Xunit;

namespace Wendra.Benchmarks;

/// <summary>What a journey that writes its own lines is handed in the walk, which keeps them out of its own.</summary>
internal sealed class QuietOutput : ITestOutputHelper
{
    private readonly StringBuilder _written = new();

    public string Output => _written.ToString();

    public void Write(string message) => _written.Append(message);

    public void Write(string format, params object[] args) =>
        _written.Append(string.Format(CultureInfo.InvariantCulture, format, args));

    public void WriteLine(string message) => _written.AppendLine(message);

    public void WriteLine(string format, params object[] args) =>
        _written.AppendLine(string.Format(CultureInfo.InvariantCulture, format, args));
}
