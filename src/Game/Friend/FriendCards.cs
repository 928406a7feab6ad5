using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Present;

namespace Wendra.Game.Friend;

/// <summary>The cards of the friend list and of the lessons' copy of it, the player's own among them.</summary>
public static class FriendCards
{
    /// <summary>A friend's card, whose size sets the list's cells.</summary>
    public const string Plate = "parts_130";

    /// <summary>The player's own card.</summary>
    public const string OwnPlate = "parts_130_1";

    /// <summary>
    /// Builds one card: name, levels, closeness, lamp, comment, the player's own marks or the present icon, face,
    /// married mark and proposals; on the real list also the spouse's pending divorce, unread replies and a birthday.
    /// </summary>
    /// <param name="onPresent">What a tap on a friend's present icon does; without one the icon takes no taps.</param>
    /// <param name="madeUp">
    /// The rows are the lessons' made-up ones: stand-in faces, the player's own lamp lit, and none of the marks that
    /// only real friends earn.
    /// </param>
    /// <returns>The card's picture, at which a guide may point.</returns>
    public static Gui3DTextureBase Build(PlayerCells ui, GuiView cell, FriendUser row, Action? onPresent,
        bool madeUp = false)
    {
        var own = row.UserId == Player.Id;
        var plate = ui.CreateListBase(cell, own ? OwnPlate : Plate);
        ui.CreateNameAndLevels(row);
        if (!own)
        {
            ui.CreateFriendShip();
            ui.CreateFriendShipCount($"{row.Friendship}");
        }

        if (!madeUp && !own && row.CoupleIndex == Player.CoupleIndex && Player.DivorcedAt != "")
        {
            // The spouse's card tells how long the pending divorce has still to run, over the comment.
            var limit = cell.Over(cell.Nearer(3).Picture("parts_140", (0.58, 0.24))).Nearer();
            limit.Text(DateTexts.TimeLeftText(Player.DivorcedAt), 34, (0.56, 0.5));
        }

        ui.CreateLoginLamp(madeUp && own ? Lamp.State.In3Minute : Lamp.GetState(row.LastLoginAt));
        ui.CreateComment(row.Comment, shift: !own);
        if (own)
        {
            ui.CreateMarriageStatus(row.Kstate);
            ui.CreateGoodCount($"アバグ:{Player.GoodCount}");
            ui.CreateMyIcon();
        }
        else
        {
            var icon = ui.CreatePresentIcon(PresentIcon(row, madeUp), onPresent ?? (() => { }));
            // A made-up friend's icon only shows; a touch on it reaches the card, which the lessons point at.
            if (onPresent is null)
                icon.Touchable = false;
            // A wait may run out while the list is shown, and the list's refresh then turns the icon.
            if (!madeUp)
                cell.Bind(() => icon.ChangeMaterialTexture(Pictures.Get(PresentIcon(row, madeUp))));
        }

        ui.CreateFace(row.UserId, row.Avatar.Hash, row.Sex, madeUp);
        if (row.CoupleIndex != -1)
            ui.CreateMarriedIcon(own || row.UserId == Player.PartnerUserId || row.CoupleIndex == Player.CoupleIndex);
        if (!madeUp && HasNewReply(row))
            ui.CreateNewReply();
        if (!madeUp && IsBirthMonth(row))
            ui.CreateBirthIcon();
        ui.CreateProposals(row);
        return plate;
    }

    /// <summary>The icon of a wait for a present, or of one that may go. The lessons' waits keep no time.</summary>
    private static string PresentIcon(FriendUser row, bool madeUp) =>
        (madeUp ? row.PresentStatus == 0 : PresentInterval.MustWait(row.PresentStatus, row.LastPresentAt))
            ? "icon_039_0"
            : "icon_039_1";

    /// <summary>A friend's board has replies that the player has not read.</summary>
    public static bool HasNewReply(FriendUser row) => row.UserId != Player.Id && row.NewReply > 0;

    /// <summary>A birthday without its year is a day of the year all the same.</summary>
    private static bool IsBirthMonth(FriendUser row) =>
        DateText.Parse(DateText.Birthday(row.Birthday)).Month == ServerClock.Now.Month;
}
