using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;
using Wendra.Protocol;

namespace Wendra.Game.Friend;

/// <summary>The cells of the players that a search or a request list shows, and the card that a tap opens.</summary>
public static class UserCells
{
    /// <summary>Builds one cell: name, levels, lamp, comment, status, friend count, face and married mark.</summary>
    /// <param name="madeUp">The users are the lessons' made-up ones, whose faces are the stand-ins.</param>
    /// <returns>The cell's picture, at which a guide may point.</returns>
    public static Gui3DTextureBase Build(PlayerCells ui, GuiView cell, SimpleUserData row, string picture,
        bool madeUp = false)
    {
        var plate = ui.CreateListBase(cell, picture);
        ui.CreateNameAndLevels(row);
        ui.CreateLoginLamp(Lamp.GetState(row.LastLoginAt));
        ui.CreateComment(row.Comment, shift: false);
        ui.CreateMarriageStatus(row.Kstate);
        var counts = row.FriendStatus;
        ui.CreateFriendCountAndMax(counts.FriendCount, counts.FriendMax);
        ui.CreateFace(row.UserId, row.Avatar.Hash, row.Sex, madeUp);
        if (row.CoupleIndex >= 0)
        {
            var partner = row.UserId == Player.Id || row.UserId == Player.PartnerUserId ||
                row.CoupleIndex == Player.CoupleIndex;
            ui.CreateMarriedIcon(partner);
        }

        return plate;
    }

    /// <summary>Fetches the player's card data and opens the card; a refusal loads the scene afresh.</summary>
    public static void OpenCard(FriendBase scene, SimpleUserData row) =>
        OpenCard(scene, Listed(row), () => Listed(row));

    /// <summary>Opens a friend's card as for any other player, on a copy of the friend's row.</summary>
    public static void OpenCard(FriendBase scene, FriendUser row) =>
        OpenCard(scene, row, row.Clone);

    /// <summary>Shows the row on the card at once, and the card data over a fresh record once it has come.</summary>
    private static void OpenCard(FriendBase scene, FriendUser listed, Func<FriendUser> fresh)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        scene.FriendUserPopup.Foresee(listed);
        Api.Call(Calls.UserContact, new(listed.UserId), answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            var contact = fresh();
            UserData.Answers.SetApiGetContact(answer, contact, scene.FriendUserPopup.InteriorContestInfo);
            GameData.Navigation.SelectUserId = listed.UserId;
            scene.FriendUserPopup.Show(contact);
        }, afterError: scene.Reload);
    }

    private static FriendUser Listed(SimpleUserData row)
    {
        var listed = new FriendUser();
        listed.SimpleUserCopy(row);
        return listed;
    }
}
