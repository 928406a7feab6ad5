using System.Collections.Immutable;
using System.Text;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// The answers of the last calls of each session that changed anything, saved with those changes. A client whose answer
/// was lost sends the call again under the same key, and must then get that answer rather than pay a second time,
/// however many calls other players made meanwhile and even if the server was started again in between.
/// </summary>
internal static class RecentAnswers
{
    /// <summary>
    /// A client sends one call at a time, beside a few in the background, and resends only those; a call whose retry
    /// waits for the player's answer stays among them however long the player waits.
    /// </summary>
    private const int KeptPerSession = 16;

    /// <summary>A call as its session's hash and key name it; none without either, as then nothing tells.</summary>
    public static SentCall? Of(string? session, string key) =>
        key != "" && session is not null ? new SentCall(session, key) : null;

    /// <summary>The answer that the call was given before, if it changed anything then.</summary>
    public static byte[]? Earlier(Db db, SentCall sent) =>
        db.Find<AnsweredCall>(sent.Session, sent.Key) is { } answered ? Encoding.UTF8.GetBytes(answered.Answer) : null;

    /// <summary>Saves the answer in the transaction of the call, and lets the session's oldest answer go.</summary>
    /// <remarks>
    /// The answers beyond the newest that stay beside this one are asked for before it is added, so that a call made
    /// on a reader asks nothing of a table it has written to, and leaves its writes for the writer.
    /// </remarks>
    public static void Keep(Db db, SentCall sent, ReadOnlySpan<byte> answer)
    {
        foreach (var old in db.Where<AnsweredCall>(
            $"session_hash = {sent.Session} ORDER BY rowid DESC LIMIT -1 OFFSET {KeptPerSession - 1}"))
            db.Remove(old);
        db.Add(new AnsweredCall
        {
            SessionHash = sent.Session, CallKey = sent.Key, Answer = Encoding.UTF8.GetString(answer),
        });
    }

    /// <summary>A new session sends every call under its own cookie, so the old one's answers are of no use.</summary>
    public static void Forget(Db db, string? session)
    {
        if (session is not null)
            db.Execute($"DELETE FROM answered_calls WHERE session_hash = {session}");
    }

    /// <summary>What an installation left behind when it signed in elsewhere or was deleted.</summary>
    [Hook]
    private static void ForgetEndedSessions(World world, ServerStarted _) => world.Db.Execute($"""
        DELETE FROM answered_calls
        WHERE session_hash NOT IN (SELECT session_hash FROM accounts WHERE session_hash IS NOT NULL)
        """);
}

/// <summary>A call as its session and its key tell it from every other.</summary>
internal sealed record SentCall(string Session, string Key);

/// <summary>
/// What a call told of its sending: its key, empty where it has none, and the keys of the caller's calls whose answers
/// it has not taken in.
/// </summary>
internal sealed record Sending(string Key, IReadOnlySet<string> Missed)
{
    public static readonly Sending None = new("", ImmutableHashSet<string>.Empty);

    /// <summary>Whether the answer of the call under <paramref name="key"/> has not reached the caller, as far as
    /// this call tells: it is this call itself, made again, or one that the caller missed.</summary>
    public bool Misses(string key) => key != "" && (key == Key || Missed.Contains(key));
}

[Table("answered_calls")]
internal sealed class AnsweredCall
{
    /// <summary>As the account keeps it: a hash, never the cookie itself.</summary>
    [Key]
    public string SessionHash { get; init; } = "";

    [Key]
    public string CallKey { get; init; } = "";

    /// <summary>The whole answer's JSON.</summary>
    public string Answer { get; init; } = "";
}

/// <summary>The JSON of an answer in UTF-8, in a lent buffer, and the cookie of the session that it opens.</summary>
internal sealed class Answer(PooledJson body, string? cookie) : IDisposable
{
    public ReadOnlyMemory<byte> Body => body.Written;

    public string? Cookie => cookie;

    /// <summary>Gives the buffer back, once the answer has been sent.</summary>
    public void Dispose() => body.Dispose();
}
