namespace Wendra.LocalServer.Calls;

/// <summary>
/// The last good answers. A client whose answer was lost sends the call again under the same key, and must then get
/// that answer rather than pay a second time.
/// </summary>
internal sealed class RecentAnswers
{
    public const string KeyHeader = "Idempotency-Key";

    /// <summary>Only the few calls that a screen starts together can come between two sendings.</summary>
    private const int Kept = 8;

    private readonly Lock turn = new();
    private readonly Queue<(string Session, string Key, string Body)> answers = [];

    /// <summary>Carries a call out or, if that has been done, repeats it from its earlier answer.</summary>
    public Answer Once(string session, string key, Func<Answer> carryOut, Func<JsonNode, Answer> repeat)
    {
        lock (turn)
        {
            var earlier = answers.FirstOrDefault(kept => (kept.Session, kept.Key) == (session, key));
            if (earlier.Body is not null && JsonNode.Parse(earlier.Body) is { } body)
                return repeat(body);

            // A sign-in is simply done again, as its answer is of no use without its new cookie.
            var answer = carryOut();
            if (key != "" && answer.Cookie is null)
                answers.Enqueue((session, key, answer.Body));
            if (answers.Count > Kept)
                answers.Dequeue();
            return answer;
        }
    }
}

/// <summary>The JSON of an answer, and the cookie of the session that it opens.</summary>
internal readonly record struct Answer(string Body, string? Cookie);
