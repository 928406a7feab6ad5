using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Wendra.LocalServer.Billing;

/// <summary>
/// The key with which the trial store signs its purchases, from the settings file beside the program. Without one
/// no purchase verifies.
/// </summary>
public static class StoreKey
{
    public const string Name = "trialStore";
    private const string SettingsFile = "deployment.json";

    private static readonly Lazy<StoreKeySetting> Setting =
        new(() => Read(Path.Combine(AppContext.BaseDirectory, SettingsFile)));

    /// <summary>What is wrong with the settings file beside the program, which the start tells, or null.</summary>
    public static string? Problem => Setting.Value.Problem;

    public static bool Signed(string data, string signature)
    {
        var key = Setting.Value.Key;
        if (key.Length == 0)
            return false;
        var expected = Encoding.ASCII.GetBytes(Convert.ToBase64String(HMACSHA256.HashData(key,
            Encoding.UTF8.GetBytes(data))));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(signature));
    }

    /// <summary>
    /// The key of a settings file. An installation without the file, or whose file names no key, has no store; a
    /// file that cannot be read, or whose key is no text, has none either, and says why.
    /// </summary>
    public static StoreKeySetting Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return new([], null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Broken(path, error.Message);
        }

        var options = new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
        };
        JsonDocument settings;
        try
        {
            settings = JsonDocument.Parse(text, options);
        }
        catch (JsonException error)
        {
            return Broken(path, error.Message);
        }

        using (settings)
        {
            var root = settings.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Broken(path, "it holds no object of settings");
            if (!root.TryGetProperty("keys", out var keys))
                return new([], null);
            if (keys.ValueKind != JsonValueKind.Object)
                return Broken(path, "its \"keys\" are no object");
            if (!keys.TryGetProperty(Name, out var key))
                return new([], null);
            return key.ValueKind == JsonValueKind.String
                ? new(Encoding.UTF8.GetBytes(key.GetString()!), null)
                : Broken(path, $"its key \"{Name}\" is no text");
        }
    }

    private static StoreKeySetting Broken(string path, string why) =>
        new([], $"The settings file {path} is damaged, so no purchase of the store can verify: {why}.");
}

/// <summary>The store's key as a settings file gives it, empty for none, and what is wrong with the file.</summary>
public readonly record struct StoreKeySetting(byte[] Key, string? Problem);
