using Wendra.Game.Data.Gacha;
using Wendra.Game.Download;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The gacha top screen: the running gachas as tabs under sex and kind filters, the chosen one's detail with its draw
/// buttons, and the ways to the farm and the shops.
/// </summary>
public sealed partial class GachaMain(GachaBase parentBase) : GuiScreen
{
    public enum Phase
    {
        SetList = 0,
        SetListWait = 1,
        SetAvatar = 2,
        SetAvatarWait = 3,
        ResourceCheck = 4,
        DLResourceRequest = 5,
        DLResourceRequestWait = 6,
        DLExec = 7,
        DLEnd = 8,
        UpdateMsk = 9,
        Update = 10,
    }

    // The left column of tabs and the detail frame with its button strip, as fractions of the screen.
    private const double ColumnWidth = 0.24295, ColumnBottom = 0.2166, ColumnTop = 0.8666;
    private const double DetailLeft = 0.2417, DetailBottom = 0.2979, DetailWidth = 0.59272, DetailHeight = 0.70208;
    private const double StripHeight = 0.21666;

    private readonly List<GachaInfo> gachaInfoList = [];
    private readonly List<GachaInfo> gachaViewList = [];
    private readonly List<GachaLogInfo> gachaLogInfoList = [];
    private readonly List<OtherUserData> userList = [];
    private bool algt_item_flag;

    /// <summary>Whether what the gachas' answer filled waits, unseen, for the window to paint it.</summary>
    private bool isAnswerHidden;
    private GachaInfo slctGachaInfo = new() { id = -1 };
    private GuiView? tabs, filters, detail, strip;

    public Phase m_phase { get; private set; }

    protected override string LogName => "GachaMain";

    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
        switch (next)
        {
            case Phase.SetList:
                CommonFunc.loadScreenIndicator(true);
                m_phase = Phase.SetListWait;
                Api.Call("gacha.get_gacha", [], getRequestGachaList, afterError: ReloadScene);
                break;
            case Phase.ResourceCheck:
                var gacha = slctGachaInfo;
                var room = gacha.interiorSampleId >= 0
                    ? gachaInteriorSampleList.Where(entry => entry.id == gacha.interiorSampleId)
                        .Select(entry => entry.itemId).ToList()
                    : [];
                parentBase.After(DownloadGate.For(avatars: gacha.outfit.itemIds, interiors: room), () =>
                {
                    if (!IsOpen || gacha != slctGachaInfo)
                        return;
                    setDetail();
                    ShowOncePainted(() =>
                    {
                        m_phase = Phase.Update;
                        Shell.loadAndServerObjActive(false);
                        Shell.loadMaskActive(false);
                    });
                });
                break;
        }
    }

    protected override void InitView(GuiView view)
    {
        // A link to no gacha in particular starts on the player's own sex; every showing starts on the limited ones.
        if (GameData.m_gachaKind == -1)
            GameData.setGachaSex(OwnSex);
        GameData.setGachaSpecial(GachaSpecialKind.Special);

        view.Fill("gacha_back");
        view.Frame("parts_060", view.Size * new Vector2((float)ColumnWidth, (float)(ColumnTop - ColumnBottom)),
            (0, ColumnBottom), Anchor.LowerLeft).Nearer(-1);
        view.Picture("gacha_null", (DetailLeft, DetailBottom), Anchor.LowerLeft)
            .Sized(view.Size * new Vector2((float)DetailWidth, (float)DetailHeight)).Nearer(-1);

        var lesson = Player.getTutorialFlg();
        view.Button("button_096", (0.9322, 0.9343), "tap", Destinations.OwnFarm);
        view.Button("button_cmd_005", (0.9225, 0.4245), "tap", Destinations.GoldShop, scale: 1.2f);
        ShopButton(view, "button_cmd_004", 0.5531, ShopKind.Charge, lesson);
        ShopButton(view, "button_cmd_003", 0.6765, ShopKind.NoCharge, lesson);
        var algtShopBtn = view.Button("button_400", (0.9225, 0.2959), "tap", () => Destinations.ShopOf(ShopKind.Ticket),
            scale: 1.2f).BlinksUnlessHeld().LeadsTo(Openings.Tickets);
        view.Bind(() => algtShopBtn.Shown = algt_item_flag);

        filters = view.Group("Filters");
        tabs = view.Group("Tabs");
        detail = view.Group("Detail").Part(
            view.Size * new Vector2((float)DetailWidth, (float)DetailHeight), (DetailLeft, DetailBottom),
            Anchor.LowerLeft);
        strip = view.Group("Btn").Part(view.Size * new Vector2((float)DetailWidth, (float)StripHeight),
            (DetailLeft, DetailBottom), Anchor.UpperLeft);
        // In front of the detail's planes, a sample room's among them.
        enlarged = view.Nearer(SampleSteps + 100).Group("detailImg");
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.shortMenu.shortMenuActive(true, false);
    }

    protected override void OnClosed() => parentBase.shortMenu.shortMenuActive(true, false);

    private static AvatarSexEnum OwnSex => Player.sex == SexEnum.Man ? AvatarSexEnum.Man : AvatarSexEnum.Woman;

    private static void ShopButton(GuiView view, string name, double y, ShopKind kind, bool lesson)
    {
        var button = view.Button(name, (0.9225, y), "tap", () => Destinations.ShopOf(kind), scale: 1.2f);
        if (!lesson)
            return;
        button.ChangeTexture(GUI3DTextureBase.LockedLook);
        button.Touchable = false;
    }

    private static void ReloadScene() => CommonFunc.changeScene(SceneName.Gacha);

    /// <summary>What the gachas' answer fills: the filters, the tabs, the detail and the draw buttons.</summary>
    private SceneObject[] Answered =>
        [.. new[] { filters, tabs, detail, strip }.Select(view => view?.Root).OfType<SceneObject>()];

    /// <summary>
    /// Keeps what the answer fills unseen behind the loading mask until the window has painted it: the frame that
    /// showed the tabs, the buttons, the detail and its figure at once waited for most of their pictures.
    /// </summary>
    private void HideAnswer()
    {
        isAnswerHidden = true;
        foreach (var part in Answered)
            part.SetActive(false);
    }

    /// <summary>Shows what the answer filled once the window has painted it, and then goes on.</summary>
    private void ShowOncePainted(Action then)
    {
        if (!isAnswerHidden)
        {
            then();
            return;
        }

        var coming = Answered;
        After(Wait.For(Stage.PaintAhead(coming)), () =>
        {
            // A screen opened afresh meanwhile has built its own.
            if (!IsOpen || Array.Exists(coming, part => part.IsDestroyed))
                return;
            isAnswerHidden = false;
            foreach (var part in coming)
                part.SetActive(true);
            then();
        });
    }

    private void getRequestGachaList(JsonObject answer)
    {
        DebugLog.Info("RequestGachaList ok");
        gachaInfoList.Clear();
        GameData.setGachaInfo(gachaInfoList, answer["gachas"]);
        gachaInteriorSampleList.Clear();
        GameData.setGachaInteriorSampleInfo(gachaInteriorSampleList, answer["interior_samples"]);
        gachaLogInfoList.Clear();
        GameData.setGachaLogInfo(gachaLogInfoList, answer["logs"]);
        if (Player.getTutorialFlg())
            gachaLogInfoList.Clear();
        if (gachaInfoList.Count > 0)
            gachaLogInfoList.RemoveAll(log => !gachaInfoList.Exists(gacha => gacha.id == log.gachaId));
        userList.Clear();
        GameData.setOtherUserData(userList, answer["users"]);
        UserData.m_algt = answer.Int("algt");
        algt_item_flag = answer["algt_item"]?.GetValueKind() == System.Text.Json.JsonValueKind.True;

        slctGachaInfo = GachaBase.getGachaInfo(GameData.m_gachaKind, gachaInfoList);
        HideAnswer();
        setSelectTab();
        _setTab();
        if (Player.getTutorialFlg())
        {
            setDetail();
            ShowOncePainted(() =>
            {
                ChangePhase(Phase.Update);
                Shell.loadAndServerObjActive(false);
                Shell.loadMaskActive(false);
            });
        }
        else
        {
            ChangePhase(Phase.ResourceCheck);
        }

        setBtn();
        Refresh();
    }
}
