using System.Text.Json;
using Wendra.Protocol;

namespace Wendra.Game.Net;

public sealed partial class ApiRequest
{
    /// <summary>An answer of the game server. A call that got none never reaches its callback.</summary>
    public sealed record Result(string Api, string Text, JsonObject Data)
    {
        /// <summary>
        /// An answer's text, what the server printed in front of it, and its parse if it is JSON, with its envelope
        /// and its call's record where those could be read beside the parse.
        /// </summary>
        public sealed record Reading(
            string Noise, string Body, JsonObject? Data, Envelope? Envelope = null, object? Record = null);

        private const string BodyStart = "{\"res_code\":";

        private static readonly string Malformed =
            FormattableString.Invariant($"{BodyStart}{AppDefine.ServerJsonError}}}");

        /// <summary>The envelope read beside the parse; null when it was not, or could not be, read there.</summary>
        public Envelope? Envelope { get; init; }

        /// <summary>The call's answer record read beside the parse; null when it was not, or could not be.</summary>
        public object? Record { get; init; }

        /// <summary>
        /// Reads an answer: the server's noise cut off, and its parse, or null for a body that is no JSON object, with
        /// its envelope and, given <paramref name="readRecord"/>, its record. It touches nothing of the game, so the
        /// thread that receives the answer does it. A record or envelope of the wrong form is left unread here: the
        /// game thread reads it again, and meets the error where it always did.
        /// </summary>
        public static Reading Read(string text, Func<JsonObject, object>? readRecord = null)
        {
            var (body, noise) = (text.TrimStart('\uFEFF'), "");
            if (body.IndexOf(BodyStart, StringComparison.Ordinal) is > 0 and var start)
                (noise, body) = (body[..start], body[start..]);
            if (TryParse(body) is not { } data)
                return new Reading(noise, body, null);
            return new Reading(
                noise,
                body,
                data,
                TryRead(data, answer => answer.Deserialize(WireContext.Wire.Envelope)),
                readRecord is null ? null : TryRead(data, readRecord));
        }

        /// <summary>Logs a read answer. One that is no JSON object becomes a refusal.</summary>
        public static Result From(string api, Reading reading)
        {
            if (reading.Noise.Length > 0)
                WireLog.Noise(api, reading.Noise);
            WireLog.Response(api, reading.Body);
            if (reading.Data is { } answer)
                return new Result(api, reading.Body, answer) { Envelope = reading.Envelope, Record = reading.Record };
            DebugLog.Error($"error json server : {Malformed}");
            return new Result(api, Malformed, AnswerReader.Parse(Malformed));
        }

        private static T? TryRead<T>(JsonObject data, Func<JsonObject, T?> read)
            where T : class
        {
            try
            {
                return read(data);
            }
            catch (Exception error) when (IsUnreadable(error))
            {
                return null;
            }
        }

        private static JsonObject? TryParse(string body)
        {
            try
            {
                return JsonNode.Parse(body, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }
}
