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
        if (Table.GetValueOrDefault(result.Api)?.Choose(code, result.Data) is not { } entry)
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
        public static Entry Read(JsonNode? node) => node switch
        {
            JsonObject choice when choice.Has("other") =>
                new("", "", choice.Text("by"), choice.ToDictionary(item => item.Key, item => Read(item.Value))),
            JsonObject logged => new(logged.Text("text"), logged.Text("log")),
            _ => new(node.ToText()),
        };

        public Entry Choose(string code, JsonObject answer)
        {
            if (Choices is null)
                return this;
            var readable = int.TryParse(By == "" ? code : answer.Text(By), CultureInfo.InvariantCulture, out var value);
            var listed = readable ? Choices.GetValueOrDefault(Number(value)) : null;
            return (listed ?? Choices["other"]).Choose(code, answer);
        }
    }
}
