using Wendra.Game.Data.Couples;
using Wendra.Protocol;
using Wendra.Protocol.Couples;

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
        Request(new());
    }

    private void GetServerAddChatLog()
    {
        _listAddFlag = true;
        Request(new(Before: ChatLogList[^1].Idx));
    }

    private void GetServerChatWrite(string target)
    {
        _listAddFlag = false;
        Request(new(Message: target.ReplaceLineEndings("")), waits: false);
    }

    /// <summary>Sends the call; a read waits for it, and a write is answered while the chat goes on.</summary>
    private void Request(ChatRequest more, bool waits = true)
    {
        if (waits)
            ChangePhaseCore(Phase.ChatLogWait);
        Api.Call(Calls.CoupleChat, more with { OwnerId = IsVisit ? GameData.Navigation.SelectUserId : null, Log = 1 },
            GetRequestCoupleChat, afterRefusal: AfterRefusal);
    }

    /// <summary>Reads the users and messages of an answer, and tells of what the player gained.</summary>
    private void GetRequestCoupleChat(ChatAnswer answer)
    {
        Shell.HideLoading();
        DebugLog.Info("RequestCoupleChat ok");
        _presentDttm = answer.PresentSentAt ?? DateText.None;
        _presentStatus = answer.MaySendPresent == true ? 1 : 0;
        AddReadLogFlag = answer.More ?? false;
        _logSum = answer.Count ?? 0;

        CoupleUserList.Clear();
        CoupleUserList.AddRange((answer.Users ?? []).Select(CoupleChatUserData.From));
        if (!_listAddFlag)
            ChatLogList.Clear();
        ChatLogList.AddRange((answer.Log ?? []).Select(CoupleChatLog.From));
        if (!_listAddFlag)
        {
            var updated = answer.InteriorUpdated ?? "";
            _interiorUpdated = parentBase.InteriorManager.ReloadWhenUpdated(_interiorUpdated, updated);
        }

        SetList();

        GameData.Gains.ReadSocialGains(answer);
        parentBase.MarriageLevelUpPop.ReportGains(() => { });
        UserData.FarmCouple.NewChat = false;
        if (_phase == Phase.ChatLogWait)
            ChangePhaseCore(Phase.UpdateMsk);
    }

    /// <summary>Where the player goes on from the error window of a refused call, as its code says.</summary>
    public void AfterRefusal(int code, ChatAnswer answer)
    {
        const int notACouple = 1, badText = 2;
        switch (code)
        {
            case notACouple:
                Destinations.OwnFarm();
                break;
            case badText when answer.TextError == BannedWord:
                ChangePhaseCore(Phase.ChatLog);
                break;
            default:
                SceneChanges.ChangeScene(SceneName.Living);
                break;
        }
    }
}
