using Wendra.Game.Data.Friends;

namespace Wendra.Game.Friend;

/// <summary>
/// Shows the news that waits on the friend list, one pop-up at a time and in a fixed order, before the list takes
/// touches: an enacted divorce, friends' wedding, a marriage level, advice to propose, a suggested friend.
/// </summary>
public sealed class CheckFriendPopup(FriendBase parentBase)
{
    private FriendList List => parentBase.friendList;

    /// <summary>Opens the first pending pop-up and waits for it to close; with none left, the list goes on.</summary>
    public void checkMyPagePopup()
    {
        var list = List;
        if (UserData.m_divorce.coupleIdx != -1)
            Wait(setDivorceApproval);
        else if (list.friendMarriage)
            Wait(ShowBlessing);
        else if (GameData.m_klevelInfo.klevel >= 1)
            Wait(ShowMarriageLevel);
        else if (list.advice is { } advice)
            Wait(() => ShowAdvice(advice));
        else if (list.suggestionId != -1)
            Wait(RequestSuggested);
        else
            list.ChangePhase(FriendList.Phase.SetList);
    }

    private void Wait(Action open)
    {
        Shell.isActiveFarmMask(false);
        List.ChangePhase(FriendList.Phase.PopupWait);
        Shell.loadAndServerObjActive(false);
        open();
    }

    /// <summary>The new marriage level; its button closes with a tap and lets the list go on.</summary>
    private void ShowMarriageLevel()
    {
        DebugLog.Info("MarriageLevelUp ok");
        parentBase.marriageLevelUpPop.DispIfWaiting(() =>
        {
            SoundPlayer.playSE("tap");
            List.popupHide = true;
        });
    }

    private void ShowBlessing()
    {
        List.friendMarriage = false;
        var wedding = List.weddingData;
        parentBase.friendBless.setInfo(wedding.couple_idx, wedding.name_0, wedding.name_1);
    }

    private void ShowAdvice(FriendAdvice advice)
    {
        DebugLog.Info("setAdvice");
        List.advice = null;
        parentBase.friendAdvicePopup.Disp(advice);
    }

    private void setDivorceApproval()
    {
        ShortMenuFunc.setShortMenuActive(false);
        parentBase.divorceEnacted.Disp(UserData.m_divorce,
            onYes: () => Leave(Destinations.PartnerSearch),
            onNo: () =>
            {
                GameData.m_bbsSearchGenre = 0;
                Leave(() => Destinations.Board(Player.id, BBSKind.All));
            },
            onError: parentBase.Reload);

        static void Leave(Action way)
        {
            ShortMenuFunc.setShortMenuActive(true);
            way();
        }
    }

    private void RequestSuggested()
    {
        var id = List.suggestionId;
        List.suggestionId = -1;
        Api.Call("user.get_profile", new() { ["tuid"] = id }, answer =>
        {
            Shell.loadAndServerObjActive(false);
            var (status, avatar) = (new UserStatus(), new UserWearAvatar());
            UserData.setApi_get_profile(answer.ToJsonString(), status, avatar, false);
            parentBase.friendApplyAdvice.setinfo(status, avatar);
        }, afterError: parentBase.Reload);
    }
}
