using System.Security.Cryptography;
using System.Text;

namespace Wendra.LocalServer.Accounts;

/// <summary>One installation of the game. Its user id and its session are kept as hashes only.</summary>
[Table("accounts")]
public sealed class Account
{
    private const string CookiePrefix = "session=";
    private const int SecretLength = 32;

    [Key]
    public string UuidHash { get; init; } = "";

    public string? SessionHash { get; set; }

    /// <summary>Null until the installation has registered a player.</summary>
    public int? PlayerId { get; set; }

    /// <summary>Its player has moved to another installation, and it can play no more.</summary>
    public bool IsTakenOver { get; set; }

    /// <summary>Opens an account and returns the user id that signs in to it.</summary>
    public static string Issue(Db db, int? playerId = null)
    {
        var uuid = NewSecret();
        db.Add(new Account { UuidHash = Hash(uuid), PlayerId = playerId });
        return uuid;
    }

    public static Account? FromUuid(Db db, string uuid) => db.Find<Account>(Hash(uuid));

    /// <summary>The client sends the whole Set-Cookie value back, attributes included.</summary>
    public static Account? FromCookie(Db db, string cookie) => FromSession(db, SessionHashOf(cookie));

    /// <summary>The account whose session is kept as this hash, as <see cref="SessionHashOf"/> tells it.</summary>
    public static Account? FromSession(Db db, string? session) =>
        session is null ? null : db.Where<Account>($"session_hash = {session}").FirstOrDefault();

    /// <summary>The session that a cookie names, as it is kept; null when it names none.</summary>
    public static string? SessionHashOf(string cookie)
    {
        var pair = cookie.Split(';', StringSplitOptions.TrimEntries)
            .FirstOrDefault(part => part.StartsWith(CookiePrefix, StringComparison.Ordinal));
        return pair is null ? null : Hash(pair[CookiePrefix.Length..]);
    }

    /// <summary>Ends the previous session and returns the cookie of a new one.</summary>
    public string OpenSession()
    {
        var session = NewSecret();
        SessionHash = Hash(session);
        return $"{CookiePrefix}{session}; path=/; HttpOnly";
    }

    private static string NewSecret() => RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
