namespace Wendra.Game.Living;

// The one call of the chat: a page newest first, an older page, or a write, each answered with a page.
public sealed partial class LivingChat
{
    private const int BannedWord = 3;

    private static bool IsVisit => !LivingBase.IsOwnRoom;

    /// <summary>The room's time of change in the last full read; empty while the view is new.</summary>
    private string interiorUpdated = "";

    private void getServerChatLog()
    {
        listAddFlag = false;
        Request([]);
    }

    private void getServerAddChatLog()
    {
        listAddFlag = true;
        Request(new() { ["first"] = chatLogList[^1].idx });
    }

    private void getServerChatWrite(string target)
    {
        listAddFlag = false;
        Request(new() { ["message"] = target.ReplaceLineEndings("") }, waits: false);
    }

    /// <summary>Sends the call; a read waits for it, and a write is answered while the chat goes on.</summary>
    private void Request(Dictionary<string, object> more, bool waits = true)
    {
        var parameters = new Dictionary<string, object>();
        if (IsVisit)
            parameters["ouid"] = GameData.m_selectUserId;
        parameters["log"] = 1;
        foreach (var (key, value) in more)
            parameters[key] = value;
        if (waits)
            _changePhase(Phase.ChatLogWait);
        Api.Call("couple.chat", parameters, getRequestCoupleChat, afterRefusal: AfterRefusal);
    }

    /// <summary>Reads the users and messages of an answer, and tells of what the player gained.</summary>
    private void getRequestCoupleChat(JsonObject answer)
    {
        Shell.HideLoading();
        DebugLog.Info("RequestCoupleChat ok");
        presentDttm = answer.Text("present_dttm", DateText.None);
        presentStatus = answer.Int("present_status");
        addReadLogFlag = answer.Bool("more");
        logSum = answer.Long("log_sum");

        coupleUserList.Clear();
        GameData.setCoupleChatUserData(coupleUserList, answer["users"]);
        if (!listAddFlag)
            chatLogList.Clear();
        GameData.setCoupleChatLog(chatLogList, answer["log"]);
        if (!listAddFlag)
        {
            var updated = answer.Text("interior_updated", "");
            interiorUpdated = parentBase.interiorManager.ReloadWhenUpdated(interiorUpdated, updated);
        }
        setList();

        GameData.ReadSocialGains(answer);
        parentBase.marriageLevelUpPop.ReportGains(() => { });
        UserData.m_farmCouple.newChat = false;
        if (m_phase == Phase.ChatLogWait)
            _changePhase(Phase.UpdateMsk);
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
                _changePhase(Phase.ChatLog);
                break;
            default:
                CommonFunc.changeScene(SceneName.Living);
                break;
        }
    }
}
