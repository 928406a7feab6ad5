/*
 * Builds one of three top bars by the farm's type: the player's own row of buttons, the couple
 * farm's plate and row, or a friend's plate and row. AddFace and OpensProfile serve all three;
 * they take the owner as a callback, so the picture and the tap use whoever the page lists at that
 * moment. What can change is set inside bindings, while positions are fixed when the view is
 * built. Fetched faces are kept in the bar itself, so they outlast a rebuild of the view.
 */
using Wendra.Game.App.Effects;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The top bar: the ways to the other scenes, and whose farm this is. The resort has none.</summary>
public sealed class FarmUpGui(MainFarmBase farm) : HudBar(farm)
{
    /// <summary>
    /// The partner id of a user who has no partner.
    /// </summary>
    private const int Nobody = -1;
    /// <summary>
    /// Number of equal steps across the screen; RowButton divides the slot by it.
    /// </summary>
    private const int RowSlots = 6;
    private const float FaceFrameScale = 0.6f;
    /// <summary>
    /// Multiplied by the screen's height, not its width, to get the side of the square face.
    /// </summary>
    private const float FaceShare = 0.095f;
    /// <summary>
    /// Multiplied by the plate's height, so the face stays square whatever the plate's width.
    /// </summary>
    private const float PlateFaceShare = 0.6153f;
    /// <summary>
    /// Keeps the middle of the plate for the title; a plate 500 wide allows 290.
    /// </summary>
    private const float TitleShare = 0.58f;
    private const int PlateTextSize = 46;

    /// <summary>The faces as last fetched, by user. They stand in while the rebuilt bar asks for them again.</summary>
    private readonly Dictionary<int, Texture> _knownFaces = [];

    private List<OtherUser> Owners => ParentFarm.Page.FarmOwnerList;

    /// <summary>
    /// Missing sale info compares as not true and so reads as no sale.
    /// </summary>
    private bool ShopSale => ParentFarm.Page.ShopSale.SaleInfo?.IsOnSale == true;

    /// <summary>
    /// The new-product date is looked at only when no sale is on, and counts while it is later than
    /// the server's clock.
    /// </summary>
    private string? ShopBadge => ShopSale
        ? "icon_036"
        : NewIf(DateText.Parse(ParentFarm.Page.ShopNewProduct) > ServerClock.Now);

    /// <summary>
    /// One badge stands for four causes, tried from top to bottom until one gives a picture. With
    /// both a divorce date and a received request, for instance, icon_034 is shown.
    /// </summary>
    private string? FriendsBadge =>
        NewIf(SceneChanges.CheckMarriageTutorialTask())
        ?? (string.IsNullOrEmpty(Player.DivorcedAt) ? null : "icon_034")
        ?? NewIf(Player.ProposeCount > 0 || Player.FriendRecvCount > 0)
        ?? (ParentFarm.Page.FriendProposalCount > 0 ? "icon_014_1" : null);

    /// <summary>The owners from left to right: the player first on their own couple farm, else the wife.</summary>
    private IEnumerable<OtherUser> OwnersInOrder =>
        Owners.OrderByDescending(owner => ParentFarm.IsOwn ? owner.UserId == Player.Id : owner.Part == CoupleRole.Wife);

    /// <summary>
    /// At most two names are used, each but the last followed by "と" and a line break. An empty
    /// list, which would otherwise leave a bare "の牧場", has its own text.
    /// </summary>
    private string Title =>
        Owners.Count == 0 ? "牧場" : string.Join("と\n", OwnersInOrder.Take(2).Select(owner => owner.Name)) + "の牧場";

    protected override void InitView(GuiView view)
    {
        // A type not listed here leaves the view empty.
        switch (FarmType)
        {
            case FarmType.Single:
                AddOwnBar(view);
                break;
            case FarmType.Couple:
                AddCoupleBar(view);
                break;
            case FarmType.Friend:
                AddFriendBar(view);
                break;
        }
    }

    /// <summary>The player's own farm: six buttons with their badges, and the player's face.</summary>
    private void AddOwnBar(GuiView view)
    {
        var quest = view.Over(RowButton(1, "button_016", Destinations.Quests).LeadsTo(Openings.Quests));
        var gacha = view.Over(RowButton(2, "button_015", Destinations.Gacha).LeadsTo(Openings.Gacha));
        // Kept as the button itself, not as the area over it like its neighbours, because
        // AddShopBadge also needs to know when it is held.
        var shop = RowButton(3, "button_014", Destinations.Shop).LeadsTo(Openings.Shop);
        var myHome = view.Over(RowButton(4, "button_012", Destinations.Gifts).LeadsTo(Openings.Gifts));
        var konkatsu = view.Over(RowButton(5, "button_013", Destinations.Friends).LeadsTo(Openings.Friends));
        var ownBoard = view.Over(RowButton(6, "button_084", () => BoardStrip.Open(ParentFarm)));

        // Runs with the bindings, so the log shows the counts from which the badges are drawn.
        view.Bind(() =>
        {
            DebugLog.Info($"bbs new reply : {ParentFarm.Page.CommonBoardNewReply}");
            DebugLog.Info($"friend proposal num : {ParentFarm.Page.FriendProposalCount}");
        });
        CornerBadge(myHome, () => NewIf(!string.IsNullOrEmpty(Player.LastPresentAt)));
        CornerBadge(konkatsu, () => FriendsBadge);
        CornerBadge(ownBoard, () => NewIf(ParentFarm.Page.CommonBoardNewReply > 0 || BoardStrip.HasOwnNews));
        AddShopBadge(view.Over(shop), shop);
        AddOwnFace(view, quest);

        // Five steps nearer than the view, so the pointer is drawn over the buttons and badges.
        var guide = view.Nearer(5).Group("Guide");
        // The target is chosen anew whenever the bindings run, so the pointer moves on with the
        // tutorial. In the gacha step it goes from the gacha button to the gifts button when
        // GachaReceive is reached.
        view.Bind(() => PointAt(guide, GameData.Tutorial.TutorialKindId switch
        {
            TutorialQuestKind.Shop => view.Over(shop),
            TutorialQuestKind.Gacha => GameData.Tutorial.CurrentTutorialTapProgress
                == AppGameData.TutorialTapProgress.GachaReceive ? myHome : gacha,
            TutorialQuestKind.MarriageFriend or TutorialQuestKind.WriteComment or TutorialQuestKind.SendPresent =>
                konkatsu,
            _ => null,
        }));

        // Anchored by the upper right corner: slot 1 ends at 1/6 of the width and slot 6 at the
        // full width. Without the cast to double, 1/6 would be 0.
        Gui3DTextureBase RowButton(int slot, string picture, Action onPush) =>
            Button(view, picture, ((double)slot / RowSlots, 1), Anchor.UpperRight, onPush);
    }

    private static Gui3DTextureBase CornerBadge(GuiView button, Func<string?> picture) =>
        Badge(button, (0, 0), Anchor.LowerLeft, picture);

    /// <summary>A sale's badge blinks, and stands still while the button is held.</summary>
    private void AddShopBadge(GuiView area, GuiElement shop)
    {
        // The blinker is attached to the badge's own object, so the button under it keeps its
        // alpha.
        var blink = CornerBadge(area, () => ShopBadge).Owner.Add<Blink>();
        blink.Init(3, trans: true, magni: 10, minA: 0);
        // Sets the state again after a refresh, when a sale may have begun or ended.
        area.Bind(() => SetBlinking(ShopSale));
        // Letting go starts the blinking again only if the sale is still on.
        shop.WhileHeld(held => SetBlinking(!held && ShopSale));

        void SetBlinking(bool blinking)
        {
            blink.AlphaUpdate = blinking;
            // Needed when stopping: the alpha may be anywhere down to 0 at that moment, and the
            // badge would stay dim or unseen.
            blink.ResetAlpha();
        }
    }

    private void AddOwnFace(GuiView screen, GuiView firstButton)
    {
        // Hangs from the lower left corner of the quest button and is then moved left by a fifth
        // of its own width.
        var userFaceFG0 = firstButton.Nearer(3).Picture("b_parts002", (0, 0), Anchor.UpperLeft, FaceFrameScale);
        OpensProfile(userFaceFG0.Moved(-0.2f * userFaceFG0.Width, 0), Owners.FirstOrDefault);
        var frame = screen.Over(userFaceFG0);
        var side = FaceShare * screen.Height;
        // A square window a little right of and below the frame's centre; with a side of 100 the
        // shift is 3 and -15.
        var window = frame.Part(new Vector2(side), Place.Center.Plus(0.03f * side, -0.15f * side));
        // Placed behind the frame picture, which was brought forward by 3 above. Changing one
        // depth means checking the other.
        AddFace(window.Nearer(-3), Owners.FirstOrDefault);

        var couple = Button(
            frame, "button_076", (0.2, 0), Anchor.UpperLeft, () => Destinations.Farm(FarmType.Couple, Player.Id));
        // Made for unmarried players too, and only hidden, so a marriage shows it at the next run
        // of the bindings.
        screen.Bind(() => couple.Shown = Player.IsMarried);
    }

    private void PointAt(GuiView guide, GuiView? button)
    {
        // The group is reused between steps, so pointers would pile up without this.
        guide.Clear();
        if (button is not null)
        {
            // Measured on the button but used as an offset from the guide's centre, which is why
            // it is added to Place.Center below.
            var point = button.Point(Place.At(1, 0.5).Plus(0, -0.3f * button.Width));
            guide.Pointer(Place.Center.Plus(point.X, point.Y));
        }
        else if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Clothes
            && ParentFarm.ShortMenu.MenuButton is { } menu)
        {
            // The wardrobe is reached through the status bar's menu.
            var corner = Place.Center.Plus(menu.Bounds.Min.X, menu.Bounds.Max.Y);
            // The menu button lies in another layer, so the pointer takes that layer and the
            // button's depth. It is turned by 180 degrees at the upper left corner of the button's
            // bounds.
            guide.AtDepth(menu.Position.Z, LayerName.ShortMenu).Pointer(corner, angle: 180);
        }
    }

    // The couple farm and a friend's farm: a name plate with the owners' faces, and buttons in a row beside it.
    private void AddCoupleBar(GuiView view)
    {
        // The plate comes first, as it brings the left face and is the neighbour from which the
        // row starts.
        var profileBoard = AddNamePlate(view);
        AddPlateFace(profileBoard, (0.9629, 0.5), Anchor.MiddleRight, index: 1);
        AddCouplePlate(profileBoard);
        // Visitors stop here, so the partner, living, shop and gacha buttons are made for owners
        // only.
        if (!ParentFarm.IsOwn)
        {
            RightOf(profileBoard, "button_116", () => Destinations.Farm(FarmType.Friend,
                GameData.Navigation.SelectUserId));
            return;
        }

        // Decides only the picture of the button to the partner's farm; a player missing from the
        // owners counts as not the husband.
        var isHusband = Owners.FindLast(owner => owner.UserId == Player.Id)?.Part == CoupleRole.Husband;
        var myFarm = RightOf(profileBoard, "button_079", Destinations.OwnFarm);
        var friendFarm = RightOf(myFarm, isHusband ? "button_078" : "button_077", VisitPartner);
        var living = RightOf(friendFarm, "button_114", () => Destinations.Living(LivingKind.Chat), Openings.Rooms);
        var shop = RightOf(living, "button_138", Destinations.Shop, Openings.Shop);
        RightOf(shop, "button_184", Destinations.Gacha, Openings.Gacha);

        var livingIcon = living.Nearer().Picture("icon_015", (0, 0));
        livingIcon.Moved(livingIcon.Width / 4, livingIcon.Height / 4);
        // The mark is created with the row and shown only while the couple farm's data reports new
        // chat.
        view.Bind(() => livingIcon.Shown = UserData.FarmCouple.NewChat);
    }

    private void AddFriendBar(GuiView view)
    {
        // Taken once, when the bar is built; the callbacks below read the partner from this same
        // object.
        var host = ParentFarm.Page.UserData;
        var profileBoard = AddNamePlate(view);
        var profile =
            RightOf(profileBoard, "button_091", () => Destinations.Profile(GameData.Navigation.SelectUserId),
                Openings.Profile);
        // The two after the profile stand on its bottom line.
        var friendList = RightOf(profile, "button_295", Destinations.Friends, Openings.Friends, bottomsLevel: true);
        RightOf(friendList, "button_115", () => Destinations.Board(host.Id, BoardKind.Normal), Openings.Board, true);

        // The player may be visiting their own partner. In that case the farm is opened by the
        // player's id, not by the id of the selected host.
        var couple = Button(profileBoard, "button_076", (0, 0), Anchor.UpperLeft, () =>
            Destinations.Farm(
                FarmType.Couple, host.PartnerUserId == Player.Id ? Player.Id : GameData.Navigation.SelectUserId));
        // Tested in a binding, so the button follows the partner id without a rebuild.
        view.Bind(() => couple.Shown = host.PartnerUserId != Nobody);
    }

    private void VisitPartner()
    {
        // Set before Destinations.Farm, so the kind is already cleared when the visit starts.
        GameData.Navigation.ProfileKind = ProfileKind.None;
        Destinations.Farm(FarmType.Friend, ParentFarm.Page.UserData.PartnerUserId);
    }

    /// <summary>
    /// The new button's left edge meets the neighbour's right edge: at height 1 by the upper
    /// corner, or at height 0 by the lower one when bottomsLevel is set. The returned area becomes
    /// the neighbour of the next button, so a change in one width shifts those after it.
    /// </summary>
    private GuiView RightOf(
        GuiView neighbour, string picture, Action onPush, string[]? leadsTo = null, bool bottomsLevel = false) =>
        neighbour.Over(Button(neighbour, picture, (1, bottomsLevel ? 0 : 1),
            bottomsLevel ? Anchor.LowerLeft : Anchor.UpperLeft, onPush).LeadsTo(leadsTo ?? []));

    private GuiView AddNamePlate(GuiView view)
    {
        var plate = view.Over(view.Picture("parts_143_0", (0, 1), Anchor.UpperLeft).Solid());
        var title = plate.Text(() => Title, 42, Place.Center).Plain();
        // Fitted in a binding because the title is text from a callback and its length changes
        // with the owners' names.
        plate.Bind(() => title.ShrunkToFit(plate.Width * TitleShare));
        AddPlateFace(plate, (0.017, 0.5), Anchor.MiddleLeft, index: 0);
        return plate;
    }

    private void AddPlateFace(GuiView plate, Place at, Anchor anchor, int index)
    {
        var slot = plate.Part(new Vector2(plate.Height * PlateFaceShare), at, anchor);
        AddFace(slot, Resident);
        // The rim lies two steps nearer than the slot, above the face, and takes the tap for it.
        OpensProfile(slot.Nearer(2).Fill("parts_143_rim").Named($"userFaceBG{index}"), Resident);

        // Index 0 is the left face and 1 the right. With a single owner, index 1 gives null:
        // AddFace then requests nothing and OpensProfile falls back to the selected user.
        OtherUser? Resident() => OwnersInOrder.ElementAtOrDefault(index);
    }

    private void AddCouplePlate(GuiView profileBoard)
    {
        // The object is held while its level and experience are read through callbacks, so changes
        // made to it in place show up.
        var couple = ParentFarm.Page.FarmOwnerCouple;
        var plate = profileBoard.Over(profileBoard.Picture("parts_151", (0, 0), Anchor.UpperLeft).Solid());
        plate.Text(() => $"{couple.Level}", PlateTextSize, (0.3363, 0.7118), Anchor.MiddleLeft);
        // One is added for display, so a stored level of 4 reads 5.
        plate.Text(() => $"{UserData.Farm.FarmFieldLevel + 1}", PlateTextSize, (0.9144, 0.7118));
        CouplePlate.AddExperience(plate, () => couple.ExpNow, () => couple.ExpNext, 0.2837, 0.7803, 0.31,
            PlateTextSize);
    }

    /// <summary>Fills a view with an owner's face, on the colour of their sex.</summary>
    private void AddFace(GuiView slot, Func<OtherUser?> owner)
    {
        var ground = slot.Fill("parts_017");
        // One step nearer than the coloured ground, so the ground serves as the backdrop of the
        // face.
        var face = slot.Nearer().Sprite("parts_017", Place.Center).Sized(slot.Size);
        (int UserId, string Stamp)? asked = null;
        slot.Bind(() =>
        {
            // Only the digits are kept: "12:34:56" becomes "123456". A missing request time gives
            // an empty stamp.
            var stamp = string.Concat((GameData.Server.RequestedAt ?? "").Where(char.IsAsciiDigit));
            // Bindings can run often, so a face is fetched again only when the owner or the stamp
            // differs. With no owner the slot is left as it is.
            if (owner() is not { } user || asked == (user.UserId, stamp))
                return;
            // Recorded before the fetch, so further runs with the same stamp do not ask again
            // while it is under way.
            asked = (user.UserId, stamp);
            ground.ChangeColor(SceneObjects.GetSexBackgroundColor(user.Sex));
            // The last known face is put up first, so the slot does not show the plain picture
            // until the download ends.
            if (_knownFaces.TryGetValue(user.UserId, out var known))
                face.ChangeMaterialTexture(known);
            // Set before the request, so that even an answer given at once is remembered.
            face.DownloadFinished = (_, _) => Remember(user.UserId);
            face.SetUserAvatarTexture(
                user.UserId, stamp, TextureSizeKind.S, user.Sex, isRedisplay: true, isKept: false);
        });

        void Remember(int userId)
        {
            // Without a texture nothing is stored, and a face remembered earlier is kept.
            if (face.Renderer.Texture is { } texture)
                _knownFaces[userId] = texture;
        }
    }

    /// <summary>
    /// The owner is looked up at the tap, not when the bar is built. If there is none, the profile
    /// of the selected user is opened instead.
    /// </summary>
    private void OpensProfile(GuiElement element, Func<OtherUser?> owner) => element.LeadsTo(Openings.Profile)
        .OnTap("tap", () => Push(() => Destinations.Profile(owner()?.UserId ?? GameData.Navigation.SelectUserId)));
}
