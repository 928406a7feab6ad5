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

    private static readonly Dictionary<string, ErrorText> Table = LoadTable();

    /// <param name="result">The refused call's answer.</param>
    /// <param name="presentKind">The kind of the present that the call sent, whose farm level its words name.</param>
    public static string GetErrorMessage(ApiResult result, ItemKind? presentKind = null)
    {
        var layer = ApiRequest.Instance;
        var code = Number(layer.ResultCode);
        if (Table.GetValueOrDefault(result.Api) is not { } texts)
            return Unknown;
        var entry = Choose(texts, code, ReasonsOf(result));
        if (entry.Log != "")
            DebugLog.Info(entry.Log.Replace("{code}", code));
        // Only a present's refusal names a present's level; the level of seeds stands in for any other.
        return entry.Text
            .Replace("{code}", code)
            .Replace("{beginnerLevel}", Number(ServerRules.PlayerBeginnerLevel))
            .Replace("{presentLevel}", Number(ServerRules.PresentSendLimits(presentKind ?? ItemKind.Crop).Level))
            .Replace("{presentInterval}", DateTexts.ChangeSecondToHmsTime(ServerRules.PresentIntervalTime));
    }

    /// <summary>Why the call was refused, as far as the answer says; an answer of another shape says nothing.</summary>
    private static RefusalReasons ReasonsOf(ApiResult result)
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

    private static Dictionary<string, ErrorText> LoadTable()
    {
        var assembly = typeof(NetworkErrorMessage).Assembly;
        var table = new Dictionary<string, ErrorText>();
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.Contains(".ErrorTexts.")))
        {
            using var file = assembly.GetManifestResourceStream(name) ?? Stream.Null;
            var read = JsonSerializer.Deserialize(file, ErrorTextContext.Default.DictionaryStringErrorText)!;
            foreach (var (api, texts) in read)
            {
                Known(texts);
                table.Add(api, texts);
            }
        }

        return table;
    }

    private const string NameError = "name_error", TextError = "text_error", SetError = "set_error";

    private static ErrorText Choose(ErrorText texts, string code, RefusalReasons reasons)
    {
        if (texts.Choices is not { } choices)
            return texts;
        var reason = texts.By == "" ? int.Parse(code, CultureInfo.InvariantCulture) : Reason(texts.By, reasons);
        var listed = reason is { } value ? choices.GetValueOrDefault(Number(value)) : null;
        return Choose(listed ?? choices[ErrorText.Other], code, reasons);
    }

    /// <summary>The reason that a choice is made by, named in the files as the answer names it.</summary>
    private static int? Reason(string by, RefusalReasons reasons) => by switch
    {
        NameError => reasons.NameError,
        TextError => reasons.TextError,
        _ => reasons.SetError,
    };

    private static void Known(ErrorText texts)
    {
        if (texts.By is not ("" or NameError or TextError or SetError))
            throw new FormatException($"No refusal gives a reason \"{texts.By}\".");
        foreach (var choice in texts.Choices?.Values ?? [])
            Known(choice);
    }
}
