using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Wendra.LocalServer.Billing;

/// <summary>
/// The key with which the trial store signs its purchases, from the settings file beside the program. Without one
/// no purchase verifies.
/// </summary>
internal static class StoreKey
{
    public const string Name = "trialStore";
    private const string SettingsFile = "deployment.json";

    private static readonly Lazy<byte[]> Key = new(Read);

    public static bool Signed(string data, string signature)
    {
        if (Key.Value.Length == 0)
            return false;
        var expected = Encoding.ASCII.GetBytes(Convert.ToBase64String(HMACSHA256.HashData(Key.Value,
            Encoding.UTF8.GetBytes(data))));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(signature));
    }

    private static byte[] Read()
    {
        var path = Path.Combine(AppContext.BaseDirectory, SettingsFile);
        try
        {
            var options = new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            };
            using var settings = JsonDocument.Parse(File.ReadAllText(path), options);
            return settings.RootElement.TryGetProperty("keys", out var keys)
                && keys.TryGetProperty(Name, out var key) && key.GetString() is { Length: > 0 } text
                    ? Encoding.UTF8.GetBytes(text)
                    : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }
}
