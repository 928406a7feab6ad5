using System.Security.Cryptography;
using System.Text;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// A key made afresh at each launch and handed to the launch's own client in the process. Any process of the machine
/// can reach a loopback port, so a request that does not carry the key is turned away.
/// </summary>
internal sealed class LaunchKey
{
    public const string Header = "X-Launch-Key";

    private const int Bytes = 32;

    private readonly byte[] _expected;

    public LaunchKey()
    {
        Value = Convert.ToHexString(RandomNumberGenerator.GetBytes(Bytes));
        _expected = Encoding.ASCII.GetBytes(Value);
    }

    public string Value { get; }

    /// <summary>Compares in constant time, so that the answer's delay tells nothing about the key.</summary>
    public bool Opens(string presented) =>
        CryptographicOperations.FixedTimeEquals(_expected, Encoding.ASCII.GetBytes(presented));
}
