using System.Text.Json;

namespace Wendra.Game.Net;

public sealed partial class ApiRequest
{
    /// <summary>An answer of the game server. A call that got none never reaches its callback.</summary>
    public sealed record Result(string Api, string Text, JsonObject Data)
    {
        /// <summary>An answer's text, what the server printed in front of it, and its parse if it is JSON.</summary>
        public sealed record Reading(string Noise, string Body, JsonObject? Data);

        private const string BodyStart = "{\"res_code\":";

        private static readonly string Malformed =
            FormattableString.Invariant($"{BodyStart}{AppDefine.ServerJsonError}}}");

        /// <summary>
        /// Reads an answer: the server's noise cut off, and its parse, or null for a body that is no JSON object. It
        /// touches nothing of the game, so the thread that receives the answer does it.
        /// </summary>
        public static Reading Read(string text)
        {
            var (body, noise) = (text.TrimStart('\uFEFF'), "");
            if (body.IndexOf(BodyStart, StringComparison.Ordinal) is > 0 and var start)
                (noise, body) = (body[..start], body[start..]);
            return new Reading(noise, body, TryParse(body));
        }

        /// <summary>Logs a read answer. One that is no JSON object becomes a refusal.</summary>
        public static Result From(string api, Reading reading)
        {
            if (reading.Noise.Length > 0)
                WireLog.Noise(api, reading.Noise);
            WireLog.Response(api, reading.Body);
            if (reading.Data is { } answer)
                return new Result(api, reading.Body, answer);
            DebugLog.Error($"error json server : {Malformed}");
            return new Result(api, Malformed, AnswerReader.Parse(Malformed));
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
