using Wendra.Game.Avatar;
using Wendra.Game.Data.Gacha;
using Wendra.Protocol;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The middle of the screen: a panel that scrolls inside the detail frame, with the chosen gacha's picture, outfit,
/// prices and tickets filling the frame, and the recent finds of other players below it.
/// </summary>
public sealed class GachaDetail(GachaBase scene, GachaLineup lineup, GachaSampleRoom sample, GachaFinds finds)
{
    // The frame, as fractions of the screen; the draw buttons' strip hangs under it.
    internal const double DetailLeft = 0.2417, DetailBottom = 0.2979, DetailWidth = 0.59272, DetailHeight = 0.70208;

    private const float AvatarScale = 0.482f, PlateWidth = 0.43f, RowHeightOfTop = 0.23f, FrameMargin = 8;

    /// <summary>The stand's width to its height: wide enough for a hat's brim.</summary>
    private const float StandShape = 0.62f;

    /// <summary>The outfit's frame against the figure's stand.</summary>
    private static readonly Vector2 FrameGrowth = new(1.13f, 1.11f);

    private GuiView? _detail;
    private DragList? _detailList;

    /// <summary>What the gachas' answer fills here.</summary>
    public GuiView? Filled => _detail;

    /// <summary>The frame's backdrop, behind the panel.</summary>
    public static void AddFrame(GuiView view) =>
        view.Picture("gacha_null", (DetailLeft, DetailBottom), Anchor.LowerLeft)
            .Sized(view.Size * new Vector2((float)DetailWidth, (float)DetailHeight)).Nearer(-1);

    public void Build(GuiView view) => _detail = view.Group("Detail").Part(
        view.Size * new Vector2((float)DetailWidth, (float)DetailHeight), (DetailLeft, DetailBottom), Anchor.LowerLeft);

    public void Show()
    {
        if (_detail is not { } view)
            return;
        view.Clear();
        _detailList = null;
        var gacha = lineup.Chosen;
        if (!lineup.HasChoice)
            return;

        var list = _detailList = DragList.Create(view);
        var top = list.Rows.Part(view.Size, Place.At(0, 1), Anchor.UpperLeft);
        var sampled = gacha.InteriorSampleId >= 0;
        var picture = list.Attach(top.Fill(sampled ? "null" : "gacha_null").Named($"parentDetailTop_{gacha.Id}"));
        var step = gacha.Type == GachaInfo.TypeStepUp ? gacha.TopImageId : -1;
        if (sampled)
            sample.Show(top, gacha);
        else if (gacha.Type != GachaInfo.TypeStepUp || gacha.TopImageId >= 0)
            picture.SetDownloadGachaDetailTopTexture(gacha.Id, step, gacha.PeriodId, gacha.ImageVersion);

        // A sample room stands in front of the picture's plane, and what comes after stands in front of the room.
        var over = top.Nearer(sampled ? GachaSampleRoom.SampleSteps : 0);
        AddTitle(over.Nearer(), gacha);
        var plateHeight = AddLowerEdge(over.Nearer(5), gacha);
        if (gacha.Outfit.ItemIds.Count > 0)
            AddOutfit(over.Nearer(2), gacha, plateHeight);

        var rows = finds.Count;
        var rowHeight = view.Height * RowHeightOfTop;
        if (rows > 0)
        {
            // Pink from the picture's foot to the list's end, behind the finds and their clouds.
            var below = new Vector2(view.Width, GachaFinds.Height(rows, rowHeight));
            var backing = list.Rows.Nearer(-1).Part(below, Place.At(0, 1).Plus(0, -view.Height), Anchor.UpperLeft);
            list.Attach(backing.Fill("parts_bighit_pink").Named("parentDetailBG"));
            finds.Add(list, rowHeight);
        }
        list.SetLength(rows > 0 ? view.Height + GachaFinds.Height(rows, rowHeight) : 0, rowHeight);
    }

    /// <summary>The tag that a share of the gacha carries: its name, which loses the sex that it is for.</summary>
    public static string ShareTag(GachaInfo gacha)
    {
        var name = gacha.Sex switch
        {
            AvatarSex.Man => gacha.Name.Replace("（男性用）", ""),
            AvatarSex.None => gacha.Name.Replace("（男性用）", "").Replace("（女性用）", ""),
            _ => gacha.Name.Replace("（女性用）", ""),
        };
        return $" #{name}";
    }

    private static void AddTitle(GuiView top, GachaInfo gacha)
    {
        var font = top.Fill("null").Named("parentDetailTopFont");
        var wanted = gacha.Outfit.ItemIds.Count > 0 || gacha.InteriorSampleId >= 0;
        if (gacha.Type == GachaInfo.TypeStepUp)
        {
            if (gacha.FontImageId >= 0)
                font.SetDownloadGachaDetailTopFontTexture(gacha.Id, gacha.FontImageId, gacha.PeriodId, wanted,
                    gacha.ImageVersion);
        }
        else
        {
            font.SetDownloadGachaDetailTopFontTexture(gacha.Id, -1, gacha.PeriodId, wanted, gacha.ImageVersion);
        }
    }

    /// <summary>
    /// The outfit on the player's own figure, in its frame against the picture's right edge. The frame stands whole
    /// inside the picture, above the price plate, and the figure keeps its proportion to the frame, so that neither
    /// the plate covers its legs nor a wide hat leaves the frame.
    /// </summary>
    private void AddOutfit(GuiView top, GachaInfo gacha, float plateHeight)
    {
        var frameHeight = top.Height - plateHeight - 2 * FrameMargin;
        var baseSize = new Vector2(StandShape, 1) * (frameHeight / FrameGrowth.Y);
        var frameSize = baseSize * FrameGrowth;
        var stand = top.Part(baseSize, Place.At(1, 1).Plus(-FrameMargin - frameSize.X / 2, -FrameMargin
            - frameSize.Y / 2));
        _detailList!.Attach(stand.Fill("null").Named("topListBase"), () => OnAvatarTap(gacha));
        var scale = AvatarScale * baseSize.Y / (top.Height * 1.005f);
        AvatarEdit.Instantiate(stand.Nearer(), Dressed(gacha), Place.At(0.5, 0.02), scale);
        stand.Nearer(2).Picture("parts_155", Place.Center).Sized(frameSize).Named("topListAvaFrame");
    }

    /// <summary>Shows the outfit large on the figure that wears it here, tinted for the sex it is made for.</summary>
    private void OnAvatarTap(GachaInfo gacha)
    {
        SoundPlayer.PlaySE("tap");
        var sex = gacha.Sex switch
        {
            AvatarSex.Man => Gender.Man,
            AvatarSex.Woman => Gender.Woman,
            _ => Gender.None,
        };
        var preview = scene.AvaPrevPopupOutfit;
        preview.SetInfo(new UserStatus { Sex = sex }, Dressed(gacha));
        preview.SetActiveState(true);
        DebugLog.Info($"OnAvatarTap : {gacha.Id}");
    }

    /// <summary>
    /// The prize-list button, the ticket badge over it and the price plate along the picture's foot. Returns the
    /// plate's height, or 0 without one.
    /// </summary>
    private float AddLowerEdge(GuiView top, GachaInfo gacha)
    {
        var prizes = _detailList!.Attach(top.Button("btn_look", Place.At(0, 0), "tap", OnDetailPrizeTap,
            Anchor.LowerLeft).Moved(6, 6).Named("gachaPrizeBtn"), OnDetailPrizeTap);
        if (gacha.ShareMode >= 1 && gacha.ShareImagePath != "")
        {
            // Its centre stands its own width beyond the prize button's right edge.
            var share = top.Button("btn_share", Place.At(0, 0).Plus(6 + prizes.Width, 6), "tap", OnShareButtonTap,
                Anchor.LowerCenter).Named("gachaShareBtn");
            _detailList.Attach(share.Moved(share.Width, 0), OnShareButtonTap);
        }

        var badgeAt = top.Point(Place.At(0, 0).Plus(6, 6 + prizes.Height));
        if (gacha.TicketCount >= 1)
        {
            var badge = Badge(top, "parts_ticket_frame", badgeAt, gacha.TicketCount).Named("gachaTicketBG");
            badge.SetDownloadGachaTicketBackgroundTexture(gacha.TicketId, gacha.ImageVersion);
        }
        else if (UserData.Algt >= 1 && TakesLimitedTickets(gacha))
        {
            Badge(top, "parts_limit_frame", badgeAt, UserData.Algt).Named("gachaAllTicketBG");
        }

        var price = PriceText(gacha);
        if (price == "" || (!LimitReached(gacha) && LimitedOnly(gacha)))
            return 0;
        var plate = top.Picture("parts_gacha_frame", Place.At(1, 0), Anchor.LowerRight).Named("gachaNumBG");
        plate.Scaled(top.Width * PlateWidth / plate.Width);
        plate.Aligned(Anchor.LowerRight, top.Point(Place.At(1, 0)));
        top.Over(plate).Nearer().Text(price, 46, (0.05, 0.5), Anchor.MiddleLeft, color: Color.Black)
            .ShrunkToFit(plate.Width * 0.9f);
        return plate.Height;
    }

    private static Gui3DTextureBase Badge(GuiView top, string picture, Vector2 lowerLeft, int count)
    {
        var badge = top.Picture(picture, Place.At(0, 0), Anchor.LowerLeft);
        badge.Aligned(Anchor.LowerLeft, lowerLeft);
        var plate = top.Over(badge).Nearer();
        // The ticket drawn on the badge ends at 0.43 of its width: a count centred at 0.671 keeps clear of it.
        plate.Text($"{count}", 50, (0.671, 0.3921), color: Color.Black).ShrunkToFit(0.46f * plate.Width);
        return badge;
    }

    private static bool TakesLimitedTickets(GachaInfo gacha) => gacha.Type switch
    {
        GachaInfo.TypeProducts => gacha.ProductList.Exists(product => product.Algt >= 1),
        GachaInfo.TypeStepUp => gacha.StepDataList.Exists(entry => entry.Algt >= 1),
        _ => false,
    };

    /// <summary>Whether an entry that the plate names is drawn with limited tickets alone.</summary>
    private static bool LimitedOnly(GachaInfo gacha)
    {
        IEnumerable<(int price, int algt)> entries = gacha.Type == GachaInfo.TypeStepUp
            ? gacha.StepDataList.Take(2).Select(entry => (entry.Price, entry.Algt))
            : gacha.ProductList.Take(2).Select(product => (product.Price, product.Algt));
        return entries.Any(entry => entry.price < 1 && entry.algt >= 1);
    }

    private static bool LimitReached(GachaInfo gacha) =>
        gacha.Type == GachaInfo.TypeStepUp && gacha.LoopLimitType is 1 or 2 && gacha.LoopCount >= gacha.LoopLimitCount;

    /// <summary>
    /// The player as they would look in the outfit, so that the clothes stand on a body. An outfit made for the other
    /// sex stands on the figure that the gacha sends with it, and none of the player's own parts come with them.
    /// </summary>
    private static UserWearAvatar Dressed(GachaInfo gacha)
    {
        if (gacha.Sex != AvatarSex.None && gacha.Sex != GachaLineup.OwnSex)
            return new UserWearAvatar { ItemIds = [.. gacha.Outfit.ItemIds] };
        var wear = new UserWearAvatar { ItemIds = [.. UserData.WearAvatar.ItemIds] };
        foreach (var id in gacha.Outfit.ItemIds)
        {
            if (GameData.Masters.GetMasterAvatarData(id).Type == AvatarType.None)
                AvatarEdit.SetOccupy(wear, id);
        }

        return wear;
    }

    /// <summary>A line for each way to pay, or the step gacha's limit when it is reached.</summary>
    private static string PriceText(GachaInfo gacha)
    {
        static string Line(string name, int price, int paymentType) =>
            $"{name}{price}{GachaOffer.Currency(paymentType)}";

        if (LimitReached(gacha))
            return gacha.LoopLimitType == 1 ? "もうできません" : "今日はもうできません";
        var lines = gacha.Type switch
        {
            GachaInfo.TypeProducts => gacha.ProductList.Take(2).Select(p => Line(p.Name, p.Price, p.PaymentType)),
            GachaInfo.TypeStepUp => gacha.StepDataList.Take(2).Select(s => Line(s.Name, s.Price, s.PaymentType)),
            _ => [],
        };
        return string.Join("\n", lines);
    }

    /// <summary>Shares the gacha's picture with a tag of its name.</summary>
    private void OnShareButtonTap()
    {
        SoundPlayer.PlaySE("tap");
        var gacha = lineup.Chosen;
        UserData.SnsInfo.PostText = $"今やってるゲームだよ♡( *´艸｀)\n{gacha.ShareImagePath}\n";
        Shell.SnsPopup.Show("Twitterで\nで応援しよう！", UserData.SnsInfo.PostText, ShareTag(gacha),
            SnsPopup.ViewButton.Twitter);
    }

    private void OnDetailPrizeTap()
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.GachaPrizes, new(GameData.Navigation.GachaKind), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            DebugLog.Info("RequestGachaPrizeList ok");
            Shell.Loading.LoadAndServerObjectActive(false);
            List<GachaPrizeInfo> prizes = [.. answer.Items.Select(GachaPrizeInfo.From)];
            List<RarityChance> rarities = [.. answer.Rarities];
            scene.GachaPrize.SetInfo(prizes, rarities, lineup.All);
        }, afterError: GachaBase.ReloadScene);
    }
}
