/*
 * Answers taps on the list's rows and on the friend-slot button. The row handlers take an index
 * into _tempFriendUserList, the filtered and ordered rows, so a number fits only the arrangement
 * now shown. A card tap takes two steps: OnListTapUser asks the server for the contact, and
 * GetRequestUserGetContact opens the card from the answer.
 */
using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Present;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend;

// What a tap on a card, a present icon or the friend-slot button starts.
public sealed partial class FriendList
{
    private void OnListTapUser(int index)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        var row = _tempFriendUserList[index];
        parentBase.FriendUserPopup.Foresee(row, FriendUserPopup.State.Friend);
        Api.Call(Calls.UserContact, new(row.UserId), answer => GetRequestUserGetContact(row, answer),
            afterError: parentBase.Reload);
    }

    private void GetRequestUserGetContact(FriendUser row, ContactAnswer answer)
    {
        Shell.LoadAndServerObjActive(false);
        // The answer is written into a clone, so the pop-up is given an object of its own and not
        // the list's row.
        var contact = row.Clone();
        UserData.SetApiGetContact(answer, contact, parentBase.FriendUserPopup.InteriorContestInfo);
        GameData.SetSelectUserId(row.UserId);
        parentBase.FriendUserPopup.Disp(contact, FriendUserPopup.State.Friend);
    }

    private void OnListPresentIcon(int index)
    {
        var row = _tempFriendUserList[index];
        DebugLog.Info($"OnListPresentIcon : {index}");
        PresentInterval.Check(row.PresentStatus, row.PresentDttm, PresentInterval.UntilNext,
            parentBase.PresentIntervalSend, () => parentBase.OpenPresent(row.GetUserStatus()));
    }

    private void OnMaxadd()
    {
        DebugLog.Info("OnMaxadd : 0");
        // Null means that the last list answer had no "next_friend_space" section.
        if (FriendSpace is null)
        {
            Shell.RiseMessagePop("これ以上友達枠を追加できません", is_red: true, is_error_se: true);
            return;
        }

        SceneChanges.LoadScreenIndicator(true);
        // The callback returns to Phase.Init, which asks for the list again and so sets
        // FriendSpace anew.
        parentBase.FriendNumAddPopup.Offer(FriendSpace, () => ChangePhase(Phase.Init));
    }
}
