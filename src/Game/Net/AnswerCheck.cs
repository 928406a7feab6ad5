using System.Text.Json;
using Wendra.Protocol;

namespace Wendra.Game.Net;

/// <summary>
/// The common check of every answer: its envelope, the versions, and the codes that end the stay in a scene. It keeps
/// the result code of the last answer that it checked.
/// </summary>
public sealed class AnswerCheck(ApiRequest layer)
{
    /// <summary>The code this side gives an answer that it could not read as one.</summary>
    public const int UnreadableAnswer = -512;

    private const string NewData = "データが新しくなりましたので\nタイトルからやり直します";

    private static readonly Dictionary<int, FixedCode> FixedCodes = new()
    {
        [ResultCodes.Maintenance] = new("Maintenance", "メンテナンス中です", NoteMaintenance),
        // The server's word alone never deletes an account: the server may be the wrong one, or the answer forged.
        [ResultCodes.UnknownInstallation] = new("UUID err", "ユーザデータが無効です", _ => UserFiles.SetAsideUserFiles()),
        [ResultCodes.NotRegistered] = new("UData empty", Scene: SceneName.UserEntry),
        [ResultCodes.TakenOver] = new("takeover after", Effect: _ => ReportTakenOver()),
        [ResultCodes.SessionOver] = new("session out", "しばらく接続が無かったため\nタイトルから始めます"),
        [ResultCodes.AccountStopped] = new("Account stop", "現在アカウントが停止されています"),
        [ResultCodes.AppUpdate] = new("APP update need", Effect: _ => GameData.Server.NeedsAppUpdate = true),
        [ResultCodes.DataUpdate] = new("APP data need", NewData),
        [ResultCodes.ServiceEnded] = new("Service end", "サービスは終了しております"),
        [UnreadableAnswer] = new("Service Json Error", "サーバでエラーが発生しました\nタイトルからやり直します"),
    };

    /// <summary>The result code of the last answer that was checked.</summary>
    public int ResultCode { get; private set; }

    /// <summary>Raised when an answer sends the player to the title, for windows that outlive the scene.</summary>
    public event Action? LeavingForTitle;

    /// <summary>
    /// Takes in what every answer carries. False means that the player is being sent out of the scene and the caller
    /// must do nothing more; otherwise <see cref="ResultCode"/> tells a good answer from a refusal.
    /// </summary>
    public bool ServerRequestState(ApiResult result)
    {
        string? target;
        try
        {
            target = Check(result);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            // An envelope that cannot be read is no better than a body that is not JSON.
            target = RefuseUnreadable(result, error);
        }

        if (target is not null)
            Leave(target);
        return target is null;
    }

    /// <summary>Whether an error says that an answer holds a value of the wrong form.</summary>
    public static bool IsUnreadable(Exception error) => error is FormatException or OverflowException or JsonException;

    /// <summary>
    /// Hands an answer to its reader, a good one or a refusal that the screen reads on, and refuses it if the reader
    /// finds a value of the wrong form in it. The screen may have taken in half of it and cannot go on, so the error
    /// window leads to the title; the loading overlay would otherwise never come down. The window waits for a tap, so
    /// that an answer that is always damaged does not restart the title over and over.
    /// </summary>
    public void Deliver(ApiResult result, Action<ApiResult> reader)
    {
        try
        {
            reader(result);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            NoteUnreadable(result, error);
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.ShowError(FixedCodes[ResultCode].Toast ?? "", () => Leave(SceneName.Title));
        }
    }

    private string RefuseUnreadable(ApiResult result, Exception error)
    {
        NoteUnreadable(result, error);
        return Apply(FixedCodes[ResultCode], new Envelope());
    }

    private void NoteUnreadable(ApiResult result, Exception error)
    {
        DebugLog.Error($"error json server : {result.Api} : {error.Message}");
        ResultCode = UnreadableAnswer;
    }

    /// <summary>Returns the scene to which the answer sends the player, if any.</summary>
    private string? Check(ApiResult result)
    {
        var answer = result.Data;
        var envelope = result.Envelope ?? answer.Deserialize(WireContext.Wire.Envelope)!;
        UserData.Answers.SetUserParam(envelope.Player);
        if (envelope.RequestTime is { } now)
            GameData.Server.SetRequestedAt(now, result.ReceivedAt);
        GameData.Server.NewAppVersionName = envelope.NewAppVersionName ?? GameData.Server.NewAppVersionName;
        TrackLevels(Player);
        var outdated = CheckAppVersion(envelope) | CheckDataVersions(envelope);

        ResultCode = envelope.ResultCode;
        if (FixedCodes.TryGetValue(ResultCode, out var code))
            return Apply(code, envelope);
        if (ResultCode == ResultCodes.Success)
            layer.Forget(result.Api);
        else
            Shell.Loading.LoadAndServerObjectActive(false);
        return outdated ? SceneName.Title : null;
    }

    private static bool CheckAppVersion(Envelope answer)
    {
        if (!IsBehind(ApiRequest.AppVer, answer.LatestAppVersion))
            return false;
        DebugLog.Info("not match app_ver");
        GameData.Server.NeedsAppUpdate = true;
        return true;
    }

    // Each version is compared on its own, and each that is behind says so.
    private bool CheckDataVersions(Envelope answer)
    {
        // The title updates the data itself, and the tutorial plays on its built-in tables.
        if (layer.Stage.Scenes.ActiveName == SceneName.Title || GameData.Tutorial.IsRunning)
            return false;
        var constVer = GameData.Versions.ConstVersion.ConstVer.ToString(CultureInfo.InvariantCulture);
        var outdated = false;
        if (IsBehind(layer.DatVer, answer.LatestDataVersion))
            outdated = NoteNewData("not match data_ver");
        if (IsBehind(layer.DatRev, answer.LatestArchiveRevision))
            outdated = NoteNewData($"not match dat_rev / {layer.DatRev} : {answer.LatestArchiveRevision}");
        if (IsBehind(constVer, answer.ConstantsVersion))
            outdated = NoteNewData($"not match const_ver / {constVer} : {answer.ConstantsVersion}");
        return outdated;
    }

    private static bool NoteNewData(string line)
    {
        DebugLog.Info(line);
        Shell.RiseMessagePopup(NewData);
        return true;
    }

    private static bool IsBehind(string? held, int? latest) =>
        held is not null && latest > int.Parse(held, CultureInfo.InvariantCulture);

    private static void TrackLevels(UserStatus user)
    {
        if (user.Level < 1 || user.MarriageLevel < 1)
            return;
        if (GameData.Server.PrevFarmLevel == -1 || GameData.Server.PrevMarriageLevel == -1)
        {
            DebugLog.Info("init farm level");
            (GameData.Server.PrevFarmLevel, GameData.Server.PrevMarriageLevel) = (user.Level, user.MarriageLevel);
        }

        if (GameData.Server.PrevFarmLevel < user.Level)
        {
            DebugLog.Info("牧場レベル差分処理");
            Shell.Attribution.MeasureFarmLevelUp(user.Level, GameData.Server.PrevFarmLevel);
            GameData.Server.PrevFarmLevel = user.Level;
        }

        if (GameData.Server.PrevMarriageLevel < user.MarriageLevel)
        {
            DebugLog.Info("婚活レベル差分処理");
            GameData.Server.PrevMarriageLevel = user.MarriageLevel;
        }
    }

    private static string Apply(FixedCode code, Envelope answer)
    {
        DebugLog.Info($"res_code : {code.LogName}");
        code.Effect?.Invoke(answer);
        if (code.Toast is not null)
            Shell.RiseMessagePopup(code.Toast);
        return code.Scene;
    }

    private static void NoteMaintenance(Envelope answer)
    {
        GameData.Server.IsInMaintenance = true;
        GameData.Server.MaintenanceText = answer.MaintenanceText ?? "";
        GameData.Server.MaintenanceEnd = answer.MaintenanceEnd is { Length: > 0 } end
            ? DateText.Parse(end)
            : Device.Current.LocalTime;
    }

    private static void ReportTakenOver()
    {
        UserFiles.DeleteUserFile(true);
        Shell.ShowError(
            "引き継ぎが完了しています\n\n新しくゲームを始めるには\nアプリを一度削除してから\n再インストールしてください",
            () => SceneChanges.LoadScreenIndicator(true));
    }

    private void Leave(string scene)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        if (scene == SceneName.Title)
            LeavingForTitle?.Invoke();
        SceneChanges.ChangeScene(scene, true, scene != SceneName.Title);
    }

    private sealed record FixedCode(
        string LogName, string? Toast = null, Action<Envelope>? Effect = null, string Scene = SceneName.Title);
}
