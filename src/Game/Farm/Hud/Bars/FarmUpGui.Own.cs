/*
 * Lays out the top bar of the player's own farm: a row of six buttons, corner badges, the player's
 * face below the first button and a tutorial pointer. AddOwnBar builds the row first, since the
 * badges, the face and the pointer are placed on its buttons. Badge pictures and the pointer's
 * target are passed as callbacks or bindings, so they are worked out again from the page, the
 * player and the tutorial without new buttons.
 */
using Wendra.Game.App.Effects;

namespace Wendra.Game.Farm.Hud.Bars;

// The player's own farm: six buttons with their badges, and the player's face.
public sealed partial class FarmUpGui
{
    /// <summary>
    /// Divides the screen's width; a button's slot number over this gives its right edge.
    /// </summary>
    private const int RowSlots = 6;
    private const float FaceFrameScale = 0.6f;
    /// <summary>
    /// The face's side as a share of the screen's height: 1000 high gives 95.
    /// </summary>
    private const float FaceShare = 0.095f;

    /// <summary>
    /// A page without sale info counts as no sale.
    /// </summary>
    private bool ShopSale => ParentFarm.Page.ShopSale.SaleInfo?.IsOnSale == true;

    /// <summary>
    /// A running sale hides the mark for a new product, even when both apply.
    /// </summary>
    private string? ShopBadge => ShopSale
        ? "icon_036"
        : NewIf(DateText.Parse(ParentFarm.Page.ShopNewProduct) > ServerClock.Now);

    /// <summary>
    /// The button has room for one badge, so the first entry that is not null wins: marriage
    /// tutorial, divorce, proposals or requests received, then the page's friend proposals.
    /// Reordering the lines changes the priority.
    /// </summary>
    private string? FriendsBadge =>
        NewIf(SceneChanges.CheckMarriageTutorialTask())
        ?? (string.IsNullOrEmpty(Player.DivorcedAt) ? null : "icon_034")
        ?? NewIf(Player.ProposeCount > 0 || Player.FriendRecvCount > 0)
        ?? (ParentFarm.Page.FriendProposalCount > 0 ? "icon_014_1" : null);

    private void AddOwnBar(GuiView view)
    {
        var quest = view.Over(RowButton(1, "button_016", Destinations.Quests).LeadsTo(Openings.Quests));
        var gacha = view.Over(RowButton(2, "button_015", Destinations.Gacha).LeadsTo(Openings.Gacha));
        var shop = RowButton(3, "button_014", Destinations.Shop).LeadsTo(Openings.Shop);
        var myHome = view.Over(RowButton(4, "button_012", Destinations.Gifts).LeadsTo(Openings.Gifts));
        var konkatsu = view.Over(RowButton(5, "button_013", Destinations.Friends).LeadsTo(Openings.Friends));
        var ownBoard = view.Over(RowButton(6, "button_084", () => BoardStrip.Open(ParentFarm)));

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

        var guide = view.Nearer(5).Group("Guide");
        // The gacha step has two targets: the gifts button once the tap progress reaches
        // GachaReceive, and the gacha button before that. A kind not listed gives null, which
        // PointAt still checks for the wardrobe step.
        view.Bind(() => PointAt(guide, GameData.Tutorial.TutorialKindId switch
        {
            TutorialQuestKind.Shop => view.Over(shop),
            TutorialQuestKind.Gacha => GameData.Tutorial.CurrentTutorialTapProgress
                == AppGameData.TutorialTapProgress.GachaReceive ? myHome : gacha,
            TutorialQuestKind.MarriageFriend or TutorialQuestKind.WriteComment or TutorialQuestKind.SendPresent =>
                konkatsu,
            _ => null,
        }));

        // Slots count from 1: slot 3 has its right edge at 3/6, the middle of the screen, and slot
        // 6 touches the right side. The cast avoids integer division, which would give 0 for slots
        // 1 to 5.
        Gui3DTextureBase RowButton(int slot, string picture, Action onPush) =>
            Button(view, picture, ((double)slot / RowSlots, 1), Anchor.UpperRight, onPush);
    }

    private static Gui3DTextureBase CornerBadge(GuiView button, Func<string?> picture) =>
        Badge(button, (0, 0), Anchor.LowerLeft, picture);

    /// <summary>A sale's badge blinks, and stands still while the button is held.</summary>
    private void AddShopBadge(GuiView area, GuiElement shop)
    {
        var blink = CornerBadge(area, () => ShopBadge).Owner.Add<Blink>();
        blink.Init(3, trans: true, magni: 10, minA: 0);
        // Without a sale the same badge may show a new product, and then it must not blink.
        area.Bind(() => SetBlinking(ShopSale));
        shop.WhileHeld(held => SetBlinking(!held && ShopSale));

        void SetBlinking(bool blinking)
        {
            blink.AlphaUpdate = blinking;
            // Reset on each switch, so a badge stopped in mid-blink does not stay faded.
            blink.ResetAlpha();
        }
    }

    private void AddOwnFace(GuiView screen, GuiView firstButton)
    {
        var userFaceFG0 = firstButton.Nearer(3).Picture("b_parts002", (0, 0), Anchor.UpperLeft, FaceFrameScale);
        OpensProfile(userFaceFG0.Moved(-0.2f * userFaceFG0.Width, 0), Owners.FirstOrDefault);
        var frame = screen.Over(userFaceFG0);
        var side = FaceShare * screen.Height;
        var window = frame.Part(new Vector2(side), Place.Center.Plus(0.03f * side, -0.15f * side));
        // The negative step puts the face behind its frame, so the frame's rim covers the edges.
        AddFace(window.Nearer(-3), Owners.FirstOrDefault);

        var couple = Button(
            frame, "button_076", (0.2, 0), Anchor.UpperLeft, () => Destinations.Farm(FarmType.Couple, Player.Id));
        screen.Bind(() => couple.Shown = Player.IsMarried);
    }

    private void PointAt(GuiView guide, GuiView? button)
    {
        // Cleared first, so that a finished step leaves no pointer behind.
        guide.Clear();
        if (button is not null)
        {
            // The middle of the button's right edge, lowered by 0.3 of its width.
            var point = button.Point(Place.At(1, 0.5).Plus(0, -0.3f * button.Width));
            guide.Pointer(Place.Center.Plus(point.X, point.Y));
        }
        else if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Clothes
            && ParentFarm.ShortMenu.MenuButton is { } menu)
        {
            // The wardrobe is reached through the status bar's menu.
            var corner = Place.Center.Plus(menu.Bounds.Min.X, menu.Bounds.Max.Y);
            guide.AtDepth(menu.Position.Z, LayerName.ShortMenu).Pointer(corner, angle: 180);
        }
    }
}
