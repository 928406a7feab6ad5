using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Common;

namespace Wendra.Game.Net;

/// <summary>
/// Words the server's refusals for the player. The files in ErrorTexts give each API either one text or a choice by
/// result code, with "other" for the rest. A choice may hold a further one, made "by" a key of the answer.
/// </summary>
public static class NetworkErrorMessage
{
    private const string Unknown = "network error";

    private static readonly Dictionary<string, Entry> Table = LoadTable();

    public static string GetErrorMessage(ApiRequest.Result result)
    {
        var layer = ApiRequest.Instance;
        var code = Number(layer.ServerResCode);
        if (Table.GetValueOrDefault(result.Api)?.Choose(code, ReasonsOf(result)) is not { } entry)
            return Unknown;
        if (entry.Log != "")
            DebugLog.Info(entry.Log.Replace("{code}", code));
        return entry.Text
            .Replace("{code}", code)
            .Replace("{beginnerLevel}", Number(AppDefine.PlayerBeginnerLevel))
            .Replace("{presentLevel}", Number(PresentLevel(layer.CacheItemKind)))
            .Replace("{presentInterval}", DateTexts.ChangeSecondToHMSTime(AppDefine.PresentIntervalTime));
    }

    private static int PresentLevel(ItemKind kind) => kind switch
    {
        ItemKind.Crop or ItemKind.CropB or ItemKind.CropA or ItemKind.CropS =>
            AppDefine.PresentSendLimitFarmLevelCrop,
        ItemKind.Object => AppDefine.PresentSendLimitFarmLevelObject,
        ItemKind.Avatar => AppDefine.PresentSendLimitFarmLevelAvatar,
        ItemKind.Item => AppDefine.PresentSendLimitFarmLevelItem,
        ItemKind.Interior => AppDefine.PresentSendLimitFarmLevelInterior,
        ItemKind.ProductB or ItemKind.ProductA or ItemKind.ProductS => AppDefine.PresentSendLimitFarmLevelProduct,
        ItemKind.Animal => AppDefine.PresentSendLimitFarmLevelAnimal,
        ItemKind.Cage => AppDefine.PresentSendLimitFarmLevelCage,
        _ => 0,
    };

    /// <summary>Why the call was refused, as far as the answer says; an answer of another shape says nothing.</summary>
    private static RefusalReasons ReasonsOf(ApiRequest.Result result)
    {
        try
        {
            return result.Data.Deserialize(WireContext.Wire.RefusalReasons) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<string, Entry> LoadTable()
    {
        var assembly = typeof(NetworkErrorMessage).Assembly;
        var table = new Dictionary<string, Entry>();
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.Contains(".ErrorTexts.")))
        {
            using var file = new StreamReader(assembly.GetManifestResourceStream(name) ?? Stream.Null);
            foreach (var (api, entry) in AnswerReader.Parse(file.ReadToEnd()))
                table.Add(api, Entry.Read(entry));
        }

        return table;
    }

    private sealed record Entry(string Text, string Log = "", string By = "", Dictionary<string, Entry>? Choices = null)
    {
        private const string NameError = "name_error", TextError = "text_error", SetError = "set_error";

        public static Entry Read(JsonNode? node) => node switch
        {
            JsonObject choice when choice.Has("other") => new("", "", Known(choice.Text("by")),
                choice.ToDictionary(item => item.Key, item => Read(item.Value))),
            JsonObject logged => new(logged.Text("text"), logged.Text("log")),
            _ => new(node.ToText()),
        };

        public Entry Choose(string code, RefusalReasons reasons)
        {
            if (Choices is null)
                return this;
            var reason = By == "" ? int.Parse(code, CultureInfo.InvariantCulture) : Reason(reasons);
            var listed = reason is { } value ? Choices.GetValueOrDefault(Number(value)) : null;
            return (listed ?? Choices["other"]).Choose(code, reasons);
        }

        /// <summary>The reason that the choice is made by, named in the files as the answer names it.</summary>
        private int? Reason(RefusalReasons reasons) => By switch
        {
            NameError => reasons.NameError,
            TextError => reasons.TextError,
            _ => reasons.SetError,
        };

        private static string Known(string by) => by is "" or NameError or TextError or SetError
            ? by
            : throw new FormatException($"No refusal gives a reason \"{by}\".");
    }
}
