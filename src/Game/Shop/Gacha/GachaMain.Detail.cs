/*
 * Rebuilds the detail panel from the selected gacha each time setDetail runs. The banner is placed
 * first, because the outfit, the prize button and the price plate are positioned over it, and the
 * gacha's text and finds share the height that it leaves. PriceText, Dressed and AddLog supply the
 * pieces from the class's lists and the player's data. The prize list is not part of this pass: it
 * is requested when its button is tapped, and passed to the parent scene's prize window.
 */
using Wendra.Game.Avatar;
using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

// The middle of the screen: the chosen gacha's banner, its outfit, its prices and recent finds, and its draw buttons.
public sealed partial class GachaMain
{
    /// <summary>
    /// Rows stand at 0.55, 0.35 and 0.15 of the space below the banner. A fourth would come to
    /// -0.05, under its foot, so a larger number needs a smaller step in AddLog.
    /// </summary>
    private const int LogRows = 3;

    private void setDetail()
    {
        if (detail is not { } view)
            return;
        // Cleared before the choice is checked, so that without a choice the panel is left empty
        // and not with the last gacha's detail.
        view.Clear();
        var gacha = slctGachaInfo;
        if (gacha.id == -1 || gachaViewList.Count == 0)
            return;

        var top = view.Picture("gacha_null", Place.At(0, 1), Anchor.UpperLeft).Named("parentDetailTop");
        top.Scaled(view.Width / top.Width);
        // Set to the corner again once the scaling has changed its size. This has to come before
        // the banner's area and the space below are taken from it.
        top.Aligned(Anchor.UpperLeft, view.Point(Place.At(0, 1)));
        // Only a step gacha has a picture for its step; others pass -1. A step gacha with a
        // negative topImgId downloads nothing and keeps the blank picture.
        var step = gacha.type == GachaInfo.TypeStepUp ? gacha.topImgId : -1;
        if (gacha.type != GachaInfo.TypeStepUp || gacha.topImgId >= 0)
            top.setDlGachaDetailTopTexture(gacha.id, step, gacha.periodId, gacha.imageVersion);
        var banner = view.Over(top);

        if (gacha.outfit.itemIds.Count > 0)
        {
            var frame = banner.Picture("parts_155", (0.87, 0.52));
            AvatarEdit.Instantiate(banner.Nearer(), Dressed(gacha.outfit), (0.87, 0.1), 0.45f);
            frame.Nearer(-1);
        }

        banner.Nearer().Button("btn_look", (0, 0), "tap", OnDetailPrizeTap, Anchor.LowerLeft).Moved(6, 6);
        var price = PriceText(gacha);
        // The text is empty when the gacha has no entries or is of neither priced type, and then
        // no plate is drawn.
        if (price != "")
        {
            var plate = banner.Nearer().Picture("parts_gacha_frame", (1, 0), Anchor.LowerRight).Moved(-6, 6);
            banner.Over(plate).Nearer(2).Text(price, 30, (0.05, 0.5), Anchor.MiddleLeft);
        }

        // Takes the height that the banner leaves: a panel of 600 with a banner of 400 gives 200.
        var below = view.Part(new Vector2(view.Width, view.Height - top.Height), Place.At(0, 0), Anchor.LowerLeft);
        below.Text(gacha.text, 28, (0.03, 0.97), Anchor.UpperLeft).Wrapped(below.Width * 0.94f);
        AddLog(below);
    }

    /// <summary>The player as they would look in the outfit, so that the parts stand on a body.</summary>
    private static UserWearAvatar Dressed(UserWearAvatar outfit)
    {
        // The ids are copied to a new list, so that trying on the outfit does not change what the
        // player really wears.
        var wear = new UserWearAvatar { itemIds = [.. UserData.m_wearAvatar.itemIds] };
        outfit.itemIds.ForEach(id => AvatarEdit.setOccupy(wear, id));
        return wear;
    }

    /// <summary>A line for each way to pay, or the step gacha's limit when it is reached.</summary>
    private static string PriceText(GachaInfo gacha)
    {
        static string Line(string name, int price, int paymentType) =>
            $"{name}{price}{(paymentType != 0 ? "ダイヤ" : "マリー")}";

        var lines = gacha.type switch
        {
            GachaInfo.TypeProducts => gacha.productList.Take(2).Select(p => Line(p.name, p.price, p.paymentType)),
            GachaInfo.TypeStepUp => gacha.stepDataList.Take(2).Select(s => Line(s.name, s.price, s.paymentType)),
            _ => [],
        };
        var text = string.Join("\n", lines);
        // A reached limit replaces the prices, but only for limit types 1 and 2, the second being
        // for today alone. With type 0, a count of 0 against a limit of 0 passes this test too,
        // and the prices are still returned.
        if (gacha.type == GachaInfo.TypeStepUp && gacha.loopCnt >= gacha.loopLimitNum)
        {
            if (gacha.loopLimitType == 1)
                return "もうできません";
            if (gacha.loopLimitType == 2)
                return "今日はもうできません";
        }

        return text;
    }

    /// <summary>The latest finds of other players in this gacha.</summary>
    private void AddLog(GuiView view)
    {
        // Filtered before the rows are taken, so finds from other gachas use up none of the three.
        // They keep the list's order.
        var rows = gachaLogInfoList.Where(log => log.gachaId == slctGachaInfo.id).Take(LogRows).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            var log = rows[i];
            // A find whose user is not in the list still gets its row, with an empty name.
            var name = userList.Find(user => user.userId == log.userId)?.name ?? "";
            var y = 0.55 - i * 0.2;
            var line = view.Picture("parts_017", (0.5, y)).Named("listLogBG");
            line.Sized(view.Width * 0.94f, view.Height * 0.18f);
            var row = view.Over(line).Nearer();
            row.Text($"{name}さんが「{CommonFunc.getItemName(log.itemKind, log.itemId)}」をゲット！", 24,
                (0.03, 0.5), Anchor.MiddleLeft).Plain().ShrunkToFit(line.Width * 0.94f);
        }
    }

    private void OnDetailPrizeTap()
    {
        CommonFunc.loadScreenIndicator(true);
        // The request takes its id from the game's data and not from slctGachaInfo, so both must
        // name the same gacha when the button is tapped. On an error the scene is reloaded instead
        // of the window being filled.
        Api.Call("gacha.prize_list", new() { ["id"] = GameData.m_gachaKind }, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            DebugLog.Info("RequestGachaPrizeList ok");
            Shell.loadAndServerObjActive(false);
            // New lists for each answer, which the two calls below fill before the window receives
            // them.
            var prizes = new List<GachaPrizeInfo>();
            var rarities = new List<GachaRarityInfo>();
            GameData.setGachaPrizeInfo(prizes, answer["items"]);
            GameData.setGachaRarityInfo(rarities, answer["rarities"]);
            parentBase.gachaPrize.setInfo(prizes, rarities, gachaInfoList);
        }, afterError: ReloadScene);
    }
}
