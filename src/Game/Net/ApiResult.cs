using System.Text;
using System.Text.Json;
using Wendra.Protocol;

namespace Wendra.Game.Net;

/// <summary>An answer of the game server. A call that got none never reaches its callback.</summary>
public sealed record ApiResult(string Api, string Text, JsonObject Data)
{
    /// <summary>
    /// An answer's text, what the server printed in front of it, and its parse if it is JSON, with its envelope
    /// and its call's record where those could be read beside the parse.
    /// </summary>
    public sealed record Reading(
        string Noise, string Body, JsonObject? Data, Envelope? Envelope = null, object? Record = null);

    private const string BodyStart = "{\"res_code\":";

    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    private static readonly string Malformed =
        FormattableString.Invariant($"{BodyStart}{AnswerCheck.UnreadableAnswer}}}");

    /// <summary>The envelope read beside the parse; null when it was not, or could not be, read there.</summary>
    public Envelope? Envelope { get; init; }

    /// <summary>The call's answer record read beside the parse; null when it was not, or could not be.</summary>
    public object? Record { get; init; }

    /// <summary>When the answer had been received, on the run's steady clock; 0 when that is not known.</summary>
    public long ReceivedAt { get; init; }

    /// <summary>
    /// Reads an answer: the server's noise cut off, and its parse, or null for a body that is no JSON object, with
    /// its envelope and, given <paramref name="readRecord"/>, its record. It touches nothing of the game, so the
    /// thread that receives the answer does it. A record or envelope of the wrong form is left unread here: the
    /// game thread reads it again, and meets the error where it always did.
    /// </summary>
    public static Reading Read(string text, Func<JsonObject, object>? readRecord = null)
    {
        var (body, noise) = Cut(text);
        return Read(noise, body, TryParse(body), readRecord);
    }

    /// <summary>
    /// Reads an answer as it came, in UTF-8, parsed from the very bytes: a large answer would otherwise be
    /// copied whole again for the parse, which keeps its copy as long as the answer is read.
    /// </summary>
    public static Reading Read(byte[] utf8, Func<JsonObject, object>? readRecord = null)
    {
        var (body, noise) = Cut(Encoding.UTF8.GetString(utf8));
        // The text and the bytes hold the same answer, so the body starts where the text's does.
        var start = utf8.AsSpan().IndexOf("{\"res_code\":"u8);
        var data = body.StartsWith(BodyStart, StringComparison.Ordinal) && start >= 0
            ? TryParse(utf8.AsMemory(start))
            : TryParse(body);
        return Read(noise, body, data, readRecord);
    }

    private static (string Body, string Noise) Cut(string text)
    {
        var (body, noise) = (text.TrimStart('\uFEFF'), "");
        if (body.IndexOf(BodyStart, StringComparison.Ordinal) is > 0 and var start)
            (noise, body) = (body[..start], body[start..]);
        return (body, noise);
    }

    private static Reading Read(string noise, string body, JsonObject? data, Func<JsonObject, object>? readRecord)
    {
        if (data is null)
            return new Reading(noise, body, null);
        // A null result code is a damaged answer, not a good one. Most answers hold no null at all, and are then
        // left as parsed.
        if (body.Contains("null", StringComparison.Ordinal))
            AnswerReader.DropNulls(data, kept: "res_code");
        return new Reading(
            noise,
            body,
            data,
            TryRead(data, answer => answer.Deserialize(WireContext.Wire.Envelope)),
            readRecord is null ? null : TryRead(data, readRecord));
    }

    /// <summary>Logs a read answer. One that is no JSON object becomes a refusal.</summary>
    public static ApiResult From(string api, Reading reading)
    {
        if (reading.Noise.Length > 0)
            WireLog.Noise(api, reading.Noise);
        WireLog.Response(api, reading.Body);
        if (reading.Data is { } answer)
            return new ApiResult(api, reading.Body, answer) { Envelope = reading.Envelope, Record = reading.Record };
        DebugLog.Error($"error json server : {Malformed}");
        return new ApiResult(api, Malformed, AnswerReader.Parse(Malformed));
    }

    private static T? TryRead<T>(JsonObject data, Func<JsonObject, T?> read)
        where T : class
    {
        try
        {
            return read(data);
        }
        catch (Exception error) when (AnswerCheck.IsUnreadable(error))
        {
            return null;
        }
    }

    private static JsonObject? TryParse(string body)
    {
        try
        {
            return JsonNode.Parse(body, documentOptions: Options) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The parse of the bytes themselves, which the answer's nodes read from, as they read a copy of the text
    /// when it is parsed as text. The document is not disposed, as its nodes go on reading it.
    /// </summary>
    private static JsonObject? TryParse(ReadOnlyMemory<byte> utf8)
    {
        try
        {
            var document = JsonDocument.Parse(utf8, Options);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? JsonObject.Create(document.RootElement)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
