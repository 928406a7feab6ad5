using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend;

/// <summary>
/// Shows the news that waits on the friend list, one pop-up at a time and in a fixed order, before the list takes
/// touches: an enacted divorce, friends' wedding, a marriage level, advice to propose, a suggested friend.
/// </summary>
public sealed class CheckFriendPopup(FriendBase parentBase)
{
    private FriendList List => parentBase.FriendList;

    /// <summary>Opens the first pending pop-up and waits for it to close; with none left, the list goes on.</summary>
    public void CheckMyPagePopup()
    {
        var list = List;
        if (UserData.Divorce.CoupleIndex != -1)
            Wait(ShowDivorceEnacted);
        else if (list.News.FriendMarriage)
            Wait(ShowBlessing);
        else if (GameData.Gains.KlevelInfo.Klevel >= 1)
            Wait(ShowMarriageLevel);
        else if (list.News.Advice is { } advice)
            Wait(() => ShowAdvice(advice));
        else if (list.News.SuggestionId != -1)
            Wait(RequestSuggested);
        else
            list.ChangePhase(FriendList.Phase.SetList);
    }

    /// <summary>
    /// Opens one pop-up and waits for it to close. A pop-up that closed before says nothing of this one: the
    /// newcomer's introduction tells of its closing twice, the second time after the list has gone on.
    /// </summary>
    private void Wait(Action open)
    {
        List.PopupHide = false;
        Shell.FarmHandOver.IsActiveFarmMask(false);
        List.ChangePhase(FriendList.Phase.PopupWait);
        Shell.Loading.LoadAndServerObjectActive(false);
        open();
    }

    /// <summary>The new marriage level; its button closes with a tap and lets the list go on.</summary>
    private void ShowMarriageLevel()
    {
        DebugLog.Info("MarriageLevelUp ok");
        parentBase.MarriageLevelUpPopup.ShowIfWaiting(() =>
        {
            SoundPlayer.PlaySE("tap");
            List.PopupHide = true;
        });
    }

    private void ShowBlessing()
    {
        List.News.FriendMarriage = false;
        var wedding = List.News.WeddingData;
        parentBase.FriendBless.SetInfo(wedding.CoupleIdx, wedding.FirstName, wedding.SecondName);
    }

    private void ShowAdvice(AdvisedFriend advice)
    {
        DebugLog.Info("setAdvice");
        List.News.Advice = null;
        parentBase.FriendAdvicePopup.Show(advice);
    }

    private void ShowDivorceEnacted()
    {
        ShortMenuFunc.SetShortMenuActive(false);
        parentBase.DivorceEnacted.Show(UserData.Divorce,
            onYes: () => Leave(Destinations.PartnerSearch),
            onNo: () =>
            {
                GameData.Boards.SearchGenre = 0;
                Leave(() => Destinations.Board(Player.Id, BoardKind.All));
            },
            onError: parentBase.Reload);

        static void Leave(Action way)
        {
            ShortMenuFunc.SetShortMenuActive(true);
            way();
        }
    }

    private void RequestSuggested()
    {
        var id = List.News.SuggestionId;
        List.News.SuggestionId = -1;
        Api.Call(Calls.UserProfile, new(id), answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            var (status, avatar) = (new UserStatus(), new UserWearAvatar());
            UserData.Answers.SetApiGetProfile(answer, status, avatar, false);
            parentBase.FriendApplyAdvice.SetInfo(status, avatar);
        }, afterError: parentBase.Reload);
    }
}
