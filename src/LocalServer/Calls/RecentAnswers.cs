namespace Wendra.LocalServer.Calls;

/// <summary>
/// The last good answers of each session. A client whose answer was lost sends the call again under the same key, and
/// must then get that answer rather than pay a second time, however many calls other players made meanwhile.
/// </summary>
internal sealed class RecentAnswers
{
    public const string KeyHeader = "Idempotency-Key";

    /// <summary>A client sends one call at a time, beside a few in the background, and resends only those.</summary>
    private const int KeptPerSession = 16;

    /// <summary>Far more than play at one time; the session least recently heard from is the first forgotten.</summary>
    private const int SessionsKept = 256;

    private readonly Lock turn = new();
    private readonly Dictionary<string, Session> sessions = [];
    private long calls;

    /// <summary>Carries a call out or, if that has been done, repeats it from its earlier answer.</summary>
    /// <remarks>Without a session or a key nothing tells a repetition, and the call is simply done.</remarks>
    public Answer Once(string session, string key, Func<Answer> carryOut, Func<JsonNode, Answer> repeat)
    {
        lock (turn)
        {
            if (session == "" || key == "")
                return carryOut();
            if (!sessions.TryGetValue(session, out var kept))
                sessions[session] = kept = new Session();
            kept.LastCall = ++calls;
            if (kept.Answers.FirstOrDefault(answer => answer.Key == key).Body is { } earlier
                && JsonNode.Parse(earlier) is { } body)
                return repeat(body);

            // A sign-in is simply done again, as its answer is of no use without its new cookie.
            var answer = carryOut();
            if (answer.Cookie is null)
                kept.Answers.Enqueue((key, answer.Body));
            if (kept.Answers.Count > KeptPerSession)
                kept.Answers.Dequeue();
            if (sessions.Count > SessionsKept)
                sessions.Remove(sessions.MinBy(pair => pair.Value.LastCall).Key);
            return answer;
        }
    }

    private sealed class Session
    {
        public Queue<(string Key, byte[] Body)> Answers { get; } = [];
        public long LastCall { get; set; }
    }
}

/// <summary>The JSON of an answer in UTF-8, and the cookie of the session that it opens.</summary>
internal readonly record struct Answer(byte[] Body, string? Cookie);
