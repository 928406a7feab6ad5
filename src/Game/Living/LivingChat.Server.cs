namespace Wendra.Game.Living;

// The one call of the chat: a page newest first, an older page, or a write, each answered with a page.
public sealed partial class LivingChat
{
    private const int BannedWord = 3;

    private static bool IsVisit => !LivingBase.IsOwnRoom;

    /// <summary>The room's time of change in the last full read; empty while the view is new.</summary>
    private string _interiorUpdated = "";

    private void GetServerChatLog()
    {
        _listAddFlag = false;
        Request([]);
    }

    private void GetServerAddChatLog()
    {
        _listAddFlag = true;
        Request(new() { ["first"] = ChatLogList[^1].Idx });
    }

    private void GetServerChatWrite(string target)
    {
        _listAddFlag = false;
        Request(new() { ["message"] = target.ReplaceLineEndings("") }, waits: false);
    }

    /// <summary>Sends the call; a read waits for it, and a write is answered while the chat goes on.</summary>
    private void Request(Dictionary<string, object> more, bool waits = true)
    {
        var parameters = new Dictionary<string, object>();
        if (IsVisit)
            parameters["ouid"] = GameData.SelectUserId;
        parameters["log"] = 1;
        foreach (var (key, value) in more)
            parameters[key] = value;
        if (waits)
            ChangePhaseCore(Phase.ChatLogWait);
        Api.Call("couple.chat", parameters, GetRequestCoupleChat, afterRefusal: AfterRefusal);
    }

    /// <summary>Reads the users and messages of an answer, and tells of what the player gained.</summary>
    private void GetRequestCoupleChat(JsonObject answer)
    {
        Shell.HideLoading();
        DebugLog.Info("RequestCoupleChat ok");
        _presentDttm = answer.Text("present_dttm", DateText.None);
        _presentStatus = answer.Int("present_status");
        AddReadLogFlag = answer.Bool("more");
        _logSum = answer.Long("log_sum");

        CoupleUserList.Clear();
        GameData.SetCoupleChatUserData(CoupleUserList, answer["users"]);
        if (!_listAddFlag)
            ChatLogList.Clear();
        GameData.SetCoupleChatLog(ChatLogList, answer["log"]);
        if (!_listAddFlag)
        {
            var updated = answer.Text("interior_updated", "");
            _interiorUpdated = parentBase.InteriorManager.ReloadWhenUpdated(_interiorUpdated, updated);
        }
        SetList();

        GameData.ReadSocialGains(answer);
        parentBase.MarriageLevelUpPop.ReportGains(() => { });
        UserData.FarmCouple.NewChat = false;
        if (_phase == Phase.ChatLogWait)
            ChangePhaseCore(Phase.UpdateMsk);
    }

    /// <summary>Where the player goes on from the error window of a refused call, as its code says.</summary>
    public void AfterRefusal(int code, JsonObject answer)
    {
        const int notACouple = 1, badText = 2;
        switch (code)
        {
            case notACouple:
                Destinations.OwnFarm();
                break;
            case badText when answer.Int("text_error") == BannedWord:
                ChangePhaseCore(Phase.ChatLog);
                break;
            default:
                SceneChanges.ChangeScene(SceneName.Living);
                break;
        }
    }
}
