/*
 * Runs StoreKey.Read on a settings file in a temporary folder, once for each row of Files. A row
 * holds a name, the file's text or null for no file, the key expected and whether a problem must
 * be told. A missing key and a damaged file both give no key, so Problem alone tells them apart.
 */
using System.Text;
using Wendra.LocalServer.Billing;

namespace Wendra.Tests.Server;

public sealed class StoreKeyTests
{
    /// <summary>
    /// The first text ends in a comment, which strict JSON forbids and the reader must accept.
    /// </summary>
    public static TheoryData<string, string?, string, bool> Files => new()
    {
        { "a key", """{ "keys": { "trialStore": "abc" } } // the store's""", "abc", false },
        { "no file", null, "", false },
        { "no keys", """{ "gameHost": "" }""", "", false },
        { "keys without the store's", """{ "keys": { "other": "x" } }""", "", false },
        { "half a file", """{ "keys": { "trialStore": "abc" """, "", true },
        { "a key that is no text", """{ "keys": { "trialStore": 5 } }""", "", true },
        { "keys that are no object", """{ "keys": ["abc"] }""", "", true },
        { "a list of settings", "[]", "", true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_settings_file_gives_no_key_and_says_why_where_a_missing_one_says_nothing(
        string file, string? text, string key, bool damaged)
    {
        var folder = Directory.CreateTempSubdirectory("wendra-settings-").FullName;
        try
        {
            var path = Path.Combine(folder, "deployment.json");
            if (text is not null)
                File.WriteAllText(path, text);
            var setting = StoreKey.Read(path);
            // The row's name stands in both tuples so that a failed comparison shows which file it
            // was.
            var read = (file, Encoding.UTF8.GetString(setting.Key), setting.Problem is not null);
            Assert.Equal((file, key, damaged), read);
            if (damaged)
                Assert.Contains(path, setting.Problem, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
