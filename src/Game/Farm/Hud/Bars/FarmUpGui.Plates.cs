/*
 * Lays out the top bar for a couple farm and for a friend's farm. Both start with AddNamePlate,
 * which carries the title and the first owner's face, and then chain buttons with RightOf, where
 * each result is the neighbour of the next call. The order of those calls is thus the order on
 * screen. The couple farm adds a second face and a level plate, and shows the full row of buttons
 * only to its owners.
 */
using Wendra.Game.Data.Users;

namespace Wendra.Game.Farm.Hud.Bars;

// The couple farm and a friend's farm: a name plate with the owners' faces, and buttons in a row beside it.
public sealed partial class FarmUpGui
{
    /// <summary>
    /// A face's side as a share of the plate's height: a plate 100 high gives about 61.5.
    /// </summary>
    private const float PlateFaceShare = 0.6153f;
    private const float TitleShare = 0.58f;
    private const int PlateTextSize = 46;

    /// <summary>The owners from left to right: the player first on their own couple farm, else the wife.</summary>
    private IEnumerable<OtherUser> OwnersInOrder =>
        Owners.OrderByDescending(owner => ParentFarm.IsOwn ? owner.UserId == Player.Id : owner.Part == CoupleRole.Wife);

    /// <summary>
    /// Two owners A and B give "Aと", a line break and "Bの牧場"; one owner gives "Aの牧場". Without
    /// owners only the plain word is left.
    /// </summary>
    private string Title =>
        Owners.Count == 0 ? "牧場" : string.Join("と\n", OwnersInOrder.Take(2).Select(owner => owner.Name)) + "の牧場";

    private void AddCoupleBar(GuiView view)
    {
        var profileBoard = AddNamePlate(view);
        AddPlateFace(profileBoard, (0.9629, 0.5), Anchor.MiddleRight, index: 1);
        AddCouplePlate(profileBoard);
        // A visitor gets one button, to the farm of the selected user, and none of the owners'
        // buttons.
        if (!ParentFarm.IsOwn)
        {
            RightOf(profileBoard, "button_116", () => Destinations.Farm(FarmType.Friend,
                GameData.Navigation.SelectUserId));
            return;
        }

        // If the player is not in the list, FindLast gives null and the comparison is false, so
        // button_077 is used.
        var isHusband = Owners.FindLast(owner => owner.UserId == Player.Id)?.Part == CoupleRole.Husband;
        var myFarm = RightOf(profileBoard, "button_079", Destinations.OwnFarm);
        var friendFarm = RightOf(myFarm, isHusband ? "button_078" : "button_077", VisitPartner);
        var living = RightOf(friendFarm, "button_114", () => Destinations.Living(LivingKind.Chat), Openings.Rooms);
        var shop = RightOf(living, "button_138", Destinations.Shop, Openings.Shop);
        RightOf(shop, "button_184", Destinations.Gacha, Openings.Gacha);

        var livingIcon = living.Nearer().Picture("icon_015", (0, 0));
        // Shifts the mark by a quarter of its own size from the button's lower left corner.
        livingIcon.Moved(livingIcon.Width / 4, livingIcon.Height / 4);
        view.Bind(() => livingIcon.Shown = UserData.FarmCouple.NewChat);
    }

    private void AddFriendBar(GuiView view)
    {
        var host = ParentFarm.Page.UserData;
        var profileBoard = AddNamePlate(view);
        var profile =
            RightOf(profileBoard, "button_091", () => Destinations.Profile(GameData.Navigation.SelectUserId),
                Openings.Profile);
        // The two after the profile stand on its bottom line.
        var friendList = RightOf(profile, "button_295", Destinations.Friends, Openings.Friends, bottomsLevel: true);
        RightOf(friendList, "button_115", () => Destinations.Board(host.Id, BoardKind.Normal), Openings.Board, true);

        // When the host's partner is the player, the button opens the couple farm by the player's
        // id, otherwise by the selected user's.
        var couple = Button(profileBoard, "button_076", (0, 0), Anchor.UpperLeft, () =>
            Destinations.Farm(
                FarmType.Couple, host.PartnerUserId == Player.Id ? Player.Id : GameData.Navigation.SelectUserId));
        // The button is made even for a host without a partner and hidden by the binding.
        view.Bind(() => couple.Shown = host.PartnerUserId != Nobody);
    }

    private void VisitPartner()
    {
        // Reset before the scene change, so the partner's farm does not open under a leftover
        // profile kind.
        GameData.Navigation.ProfileKind = ProfileKind.None;
        Destinations.Farm(FarmType.Friend, ParentFarm.Page.UserData.PartnerUserId);
    }

    /// <summary>
    /// Puts a button against the neighbour's right edge, with tops level by default or bottoms
    /// level on request. It returns the button's own area, so calls can be chained.
    /// </summary>
    private GuiView RightOf(
        GuiView neighbour, string picture, Action onPush, string[]? leadsTo = null, bool bottomsLevel = false) =>
        neighbour.Over(Button(neighbour, picture, (1, bottomsLevel ? 0 : 1),
            bottomsLevel ? Anchor.LowerLeft : Anchor.UpperLeft, onPush).LeadsTo(leadsTo ?? []));

    private GuiView AddNamePlate(GuiView view)
    {
        var plate = view.Over(view.Picture("parts_143_0", (0, 1), Anchor.UpperLeft).Solid());
        var title = plate.Text(() => Title, 42, Place.Center).Plain();
        // The title keeps to 58% of the plate's width, which leaves room for a face at either end.
        plate.Bind(() => title.ShrunkToFit(plate.Width * TitleShare));
        AddPlateFace(plate, (0.017, 0.5), Anchor.MiddleLeft, index: 0);
        return plate;
    }

    private void AddPlateFace(GuiView plate, Place at, Anchor anchor, int index)
    {
        var slot = plate.Part(new Vector2(plate.Height * PlateFaceShare), at, anchor);
        AddFace(slot, Resident);
        OpensProfile(slot.Nearer(2).Fill("parts_143_rim").Named($"userFaceBG{index}"), Resident);

        // Looked up on each call, so the face and the tap follow the present owners; null when
        // there are fewer owners than the index needs.
        OtherUser? Resident() => OwnersInOrder.ElementAtOrDefault(index);
    }

    private void AddCouplePlate(GuiView profileBoard)
    {
        var couple = ParentFarm.Page.FarmOwnerCouple;
        var plate = profileBoard.Over(profileBoard.Picture("parts_151", (0, 0), Anchor.UpperLeft).Solid());
        plate.Text(() => $"{couple.Level}", PlateTextSize, (0.3363, 0.7118), Anchor.MiddleLeft);
        // The stored field level counts from 0, so 0 is shown as 1.
        plate.Text(() => $"{UserData.Farm.FarmFieldLevel + 1}", PlateTextSize, (0.9144, 0.7118));
        CouplePlate.AddExperience(plate, () => couple.ExpNow, () => couple.ExpNext, 0.2837, 0.7803, 0.31,
            PlateTextSize);
    }
}
