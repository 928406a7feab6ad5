using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Wendra.LocalServer.Master;

/// <summary>What a version number counts; each kind is numbered on its own.</summary>
public enum ContentKind
{
    Table,
    Constants,
    Archive,
}

/// <summary>The version of something that clients keep a copy of. It rises whenever the content has changed.</summary>
[Table("content_versions")]
public sealed class ContentVersion
{
    private const int FingerprintBytes = 8;

    /// <summary>The client leaves this table out of its data version.</summary>
    private const string UncountedTable = "farm_house";

    /// <summary>The fingerprint of an entry that the build no longer has: that of no content.</summary>
    private const string Retired = "";

    [Key]
    public string Name { get; init; } = "";

    public ContentKind Kind { get; init; }

    public string ContentHash { get; set; } = "";

    public int Version { get; set; }

    public static string Fingerprint(string content) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(content)), 0, FingerprintBytes);

    /// <summary>
    /// The fingerprint of the rows' texts one after another, as they are served, made a row at a time: the text of a
    /// whole table is a large object, and the server's start made one for every table.
    /// </summary>
    public static string Fingerprint(IEnumerable<JsonElement> rows)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var row in rows)
        {
            // A string's text is its value, unquoted; an object's or a list's is what the file says.
            if (row.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                hash.AppendData(JsonMarshal.GetRawUtf8Value(row));
            else
                hash.AppendData(Encoding.UTF8.GetBytes(row.ToString()));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, FingerprintBytes);
    }

    public static int Of(Db db, string name) => db.Find<ContentVersion>(name)?.Version ?? 0;

    public static int Latest(Db db, ContentKind kind) =>
        (int)db.Number($"SELECT MAX(version) FROM content_versions WHERE kind = {kind}");

    public static int OfConstants(Db db) => Latest(db, ContentKind.Constants);

    /// <summary>
    /// The newest version of the tables, of the archives and of the constants in use, which every answer carries:
    /// one question for the three, as each call asks them. Each is the last entry of its kind in the index of
    /// versions that is not retired, where reading every row of the table took a call some 1,300 of SQLite's steps.
    /// </summary>
    public static NewestVersions Newest(Db db)
    {
        var newest = db.Integers($"""
            SELECT (SELECT version FROM content_versions WHERE kind = {ContentKind.Table} AND name <> {UncountedTable}
                    AND content_hash <> {Retired} ORDER BY version DESC LIMIT 1),
                (SELECT version FROM content_versions WHERE kind = {ContentKind.Archive} AND content_hash <> {Retired}
                    ORDER BY version DESC LIMIT 1),
                (SELECT MAX(version) FROM content_versions WHERE kind = {ContentKind.Constants})
            """).Single();
        return new NewestVersions((int)newest[0], (int)newest[1], (int)newest[2]);
    }

    /// <summary>The newest version of the tables, of the archives and of the constants.</summary>
    public readonly record struct NewestVersions(int Tables, int Archives, int Constants);

    /// <summary>Gives the content the newest version of its kind, unless it is as it was last published.</summary>
    public static void Publish(Db db, ContentKind kind, string name, string content) =>
        PublishFingerprint(db, kind, name, Fingerprint(content));

    /// <summary>Publishes a table by the fingerprint of its rows, which is that of their texts put together.</summary>
    public static void Publish(Db db, ContentKind kind, string name, IEnumerable<JsonElement> rows) =>
        PublishFingerprint(db, kind, name, Fingerprint(rows));

    private static void PublishFingerprint(Db db, ContentKind kind, string name, string hash)
    {
        var published = db.FindOrAdd(new ContentVersion { Name = name, Kind = kind });
        if (published.ContentHash == hash)
            return;
        published.ContentHash = hash;
        published.Raise(db);
    }

    /// <summary>
    /// Retires the entries of a kind that the build no longer has, which then no longer count as the newest. Their
    /// numbers stay taken: a client may hold what bore one, and would take other content that was given it again
    /// for what it has. Content that comes back gets a new number.
    /// </summary>
    public static void RetireAllBut(Db db, ContentKind kind, IReadOnlyCollection<string> names)
    {
        var kept = db.Where<ContentVersion>($"kind = {kind} AND content_hash <> {Retired}");
        foreach (var gone in kept.Where(version => !names.Contains(version.Name)))
            gone.ContentHash = Retired;
    }

    /// <summary>Gives the content a number above every number of its kind ever given, retired ones too.</summary>
    public void Raise(Db db) => Version = Latest(db, Kind) + 1;
}
