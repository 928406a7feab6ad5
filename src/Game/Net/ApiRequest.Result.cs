using System.Text.Json;

namespace Wendra.Game.Net;

public sealed partial class ApiRequest
{
    /// <summary>An answer of the game server. A call that got none never reaches its callback.</summary>
    public sealed record Result(string api, string text, JsonObject data)
    {
        private const string BodyStart = "{\"res_code\":";

        private static readonly string Malformed =
            FormattableString.Invariant($"{BodyStart}{AppDefine.SERVER_JSON_ERROR}}}");

        /// <summary>Cuts the server's noise off a body. One that is no JSON object becomes a refusal.</summary>
        public static Result From(string api, string body)
        {
            if (body.IndexOf(BodyStart, StringComparison.Ordinal) is > 0 and var start)
            {
                WireLog.Noise(api, body[..start]);
                body = body[start..];
            }

            WireLog.Response(api, body);
            if (TryParse(body) is { } answer)
                return new Result(api, body, answer);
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
