using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Present;

namespace Wendra.Game.Friend;

// What a tap on a card, a present icon or the friend-slot button starts.
public sealed partial class FriendList
{
    private void OnListTapUser(int index)
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        var row = tempFriendUserList[index];
        parentBase.friendUserPopup.Foresee(row, FriendUserPopup.State.Friend);
        Api.Call("user.get_contact", new() { ["tuid"] = row.user_id }, answer => getRequestUserGetContact(row, answer),
            afterError: parentBase.Reload);
    }

    private void getRequestUserGetContact(FriendUser row, JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        var contact = row.clone();
        UserData.setApi_get_contact(answer.ToJsonString(), contact, parentBase.friendUserPopup.interiorContestInfo);
        GameData.setSelectUserId(row.user_id);
        parentBase.friendUserPopup.Disp(contact, FriendUserPopup.State.Friend);
    }

    private void OnListPresentIcon(int index)
    {
        var row = tempFriendUserList[index];
        DebugLog.Info($"OnListPresentIcon : {index}");
        PresentInterval.Check(row.presentStatus, row.present_dttm, PresentInterval.UntilNext,
            parentBase.presentIntervalSend, () => parentBase.OpenPresent(row.getUserStatus()));
    }

    private void OnMaxadd()
    {
        DebugLog.Info("OnMaxadd : 0");
        if (friendSpace is null)
        {
            Shell.RiseMessagePop("これ以上友達枠を追加できません", is_red: true, is_error_se: true);
            return;
        }

        CommonFunc.loadScreenIndicator(true);
        parentBase.friendNumAddPopup.Offer(friendSpace, () => ChangePhase(Phase.Init));
    }
}
