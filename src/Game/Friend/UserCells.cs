using Wendra.Game.Data.Users;
using Wendra.Game.Data.Friends;

namespace Wendra.Game.Friend;

/// <summary>The cells of the players that a search or a request list shows, and the card that a tap opens.</summary>
public static class UserCells
{
    /// <summary>Builds one cell: name, levels, lamp, comment, status, friend count, face and married mark.</summary>
    /// <param name="madeUp">The users are the lessons' made-up ones, whose faces are the stand-ins.</param>
    /// <returns>The cell's picture, at which a guide may point.</returns>
    public static GUI3DTextureBase Build(ListUI ui, GuiView cell, SimpleUserData row, string picture,
        bool madeUp = false)
    {
        var plate = ui.CreateListBase(cell, picture);
        ui.CreateName(row.name);
        ui.CreateFarmLevel($"{row.level}");
        ui.CreateMarriageLevel($"{row.marriageLevel}");
        ui.CreateLoginLamp(Lamp.getState(row.last_login_dttm));
        ui.CreateComment(row.comment, shift: false);
        ui.CreateMarriageStatus(row.kstate);
        var counts = row.friendStatus;
        ui.CreateFriendNumAndMax(counts.friend_num, counts.friend_pow + counts.friend_cap);
        ui.CreateFace(row.userId, row.wearAvatar.hash, row.sex, madeUp);
        if (row.coupleIdx >= 0)
        {
            var partner = row.userId == Player.id || row.userId == Player.partnerUserId ||
                row.coupleIdx == Player.coupleIdx;
            ui.CreateMarriedIcon(partner);
        }

        return plate;
    }

    /// <summary>Fetches the player's card data and opens the card; a refusal loads the scene afresh.</summary>
    public static void OpenCard(FriendBase scene, SimpleUserData row, FriendUserPopup.State state)
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        var listed = new FriendUser();
        listed.simpleUserCopy(row);
        scene.friendUserPopup.Foresee(listed, state);
        Api.Call("user.get_contact", new() { ["tuid"] = row.userId }, answer =>
        {
            Shell.loadAndServerObjActive(false);
            var contact = new FriendUser();
            contact.simpleUserCopy(row);
            UserData.setApi_get_contact(answer.ToJsonString(), contact, scene.friendUserPopup.interiorContestInfo);
            GameData.setSelectUserId(row.userId);
            scene.friendUserPopup.Disp(contact, state);
        }, afterError: scene.Reload);
    }
}
