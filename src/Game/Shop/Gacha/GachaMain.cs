using Wendra.Protocol;
using Wendra.Protocol.Gacha;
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

    private readonly List<GachaInfo> _gachaInfoList = [];
    private readonly List<GachaInfo> _gachaViewList = [];
    private readonly List<GachaLogInfo> _gachaLogInfoList = [];
    private readonly List<OtherUserData> _userList = [];
    private bool _algtItemFlag;

    /// <summary>Whether what the gachas' answer filled waits, unseen, for the window to paint it.</summary>
    private bool _isAnswerHidden;
    private GachaInfo _slctGachaInfo = new() { Id = -1 };
    private GuiView? _tabs, _filters, _detail, _strip;

    public Phase CurrentPhase { get; private set; }

    protected override string LogName => "GachaMain";

    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        CurrentPhase = next;
        switch (next)
        {
            case Phase.SetList:
                SceneChanges.LoadScreenIndicator(true);
                CurrentPhase = Phase.SetListWait;
                Api.Call(Calls.GachaList, new(), GetRequestGachaList, afterError: ReloadScene);
                break;
            case Phase.ResourceCheck:
                var gacha = _slctGachaInfo;
                var room = gacha.InteriorSampleId >= 0
                    ? _gachaInteriorSampleList.Where(entry => entry.Id == gacha.InteriorSampleId)
                        .Select(entry => entry.ItemId).ToList()
                    : [];
                parentBase.After(DownloadGate.For(avatars: gacha.Outfit.ItemIds, interiors: room), () =>
                {
                    if (!IsOpen || gacha != _slctGachaInfo)
                        return;
                    SetDetail();
                    ShowOncePainted(() =>
                    {
                        CurrentPhase = Phase.Update;
                        Shell.LoadAndServerObjActive(false);
                        Shell.LoadMaskActive(false);
                    });
                });
                break;
        }
    }

    protected override void InitView(GuiView view)
    {
        // A link to no gacha in particular starts on the player's own sex; every showing starts on the limited ones.
        if (GameData.Navigation.GachaKind == -1)
            GameData.Navigation.GachaSex = OwnSex;
        GameData.Navigation.GachaSpecial = GachaSpecialKind.Special;

        view.Fill("gacha_back");
        view.Frame("parts_060", view.Size * new Vector2((float)ColumnWidth, (float)(ColumnTop - ColumnBottom)),
            (0, ColumnBottom), Anchor.LowerLeft).Nearer(-1);
        view.Picture("gacha_null", (DetailLeft, DetailBottom), Anchor.LowerLeft)
            .Sized(view.Size * new Vector2((float)DetailWidth, (float)DetailHeight)).Nearer(-1);

        var lesson = Player.GetTutorialFlg();
        view.Button("button_096", (0.9322, 0.9343), "tap", Destinations.OwnFarm);
        view.Button("button_cmd_005", (0.9225, 0.4245), "tap", Destinations.GoldShop, scale: 1.2f);
        ShopButton(view, "button_cmd_004", 0.5531, ShopKind.Charge, lesson);
        ShopButton(view, "button_cmd_003", 0.6765, ShopKind.NoCharge, lesson);
        var algtShopBtn = view.Button("button_400", (0.9225, 0.2959), "tap", () => Destinations.ShopOf(ShopKind.Ticket),
            scale: 1.2f).BlinksUnlessHeld().LeadsTo(Openings.Tickets);
        view.Bind(() => algtShopBtn.Shown = _algtItemFlag);

        _filters = view.Group("Filters");
        _tabs = view.Group("Tabs");
        _detail = view.Group("Detail").Part(
            view.Size * new Vector2((float)DetailWidth, (float)DetailHeight), (DetailLeft, DetailBottom),
            Anchor.LowerLeft);
        _strip = view.Group("Btn").Part(view.Size * new Vector2((float)DetailWidth, (float)StripHeight),
            (DetailLeft, DetailBottom), Anchor.UpperLeft);
        // In front of the detail's planes, a sample room's among them.
        _enlarged = view.Nearer(SampleSteps + 100).Group("detailImg");
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.ShortMenu.ShortMenuActive(true, false);
    }

    protected override void OnClosed() => parentBase.ShortMenu.ShortMenuActive(true, false);

    private static AvatarSex OwnSex => Player.Sex == Gender.Man ? AvatarSex.Man : AvatarSex.Woman;

    private static void ShopButton(GuiView view, string name, double y, ShopKind kind, bool lesson)
    {
        var button = view.Button(name, (0.9225, y), "tap", () => Destinations.ShopOf(kind), scale: 1.2f);
        if (!lesson)
            return;
        button.ChangeTexture(GUI3DTextureBase.LockedLook);
        button.Touchable = false;
    }

    private static void ReloadScene() => SceneChanges.ChangeScene(SceneName.Gacha);

    /// <summary>What the gachas' answer fills: the filters, the tabs, the detail and the draw buttons.</summary>
    private SceneObject[] Answered =>
        [.. new[] { _filters, _tabs, _detail, _strip }.Select(view => view?.Root).OfType<SceneObject>()];

    /// <summary>
    /// Keeps what the answer fills unseen behind the loading mask until the window has painted it: the frame that
    /// showed the tabs, the buttons, the detail and its figure at once waited for most of their pictures.
    /// </summary>
    private void HideAnswer()
    {
        _isAnswerHidden = true;
        foreach (var part in Answered)
            part.SetActive(false);
    }

    /// <summary>Shows what the answer filled once the window has painted it, and then goes on.</summary>
    private void ShowOncePainted(Action then)
    {
        if (!_isAnswerHidden)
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
            _isAnswerHidden = false;
            foreach (var part in coming)
                part.SetActive(true);
            then();
        });
    }

    private void GetRequestGachaList(GachaListAnswer answer)
    {
        DebugLog.Info("RequestGachaList ok");
        _gachaInfoList.Refill(answer.Gachas.Select(GachaInfo.From));
        _gachaInteriorSampleList.Refill(answer.InteriorSamples.Select(GachaInteriorSampleInfo.From));
        _gachaLogInfoList.Refill(answer.Logs.Select(GachaLogInfo.From));
        if (Player.GetTutorialFlg())
            _gachaLogInfoList.Clear();
        if (_gachaInfoList.Count > 0)
            _gachaLogInfoList.RemoveAll(log => !_gachaInfoList.Exists(gacha => gacha.Id == log.GachaId));
        _userList.Refill(answer.Users.Select(user => OtherUserData.From(user)));
        UserData.Algt = answer.Algt;
        _algtItemFlag = answer.AlgtItem;

        _slctGachaInfo = GachaBase.GetGachaInfo(GameData.Navigation.GachaKind, _gachaInfoList);
        HideAnswer();
        SetSelectTab();
        SetTab();
        if (Player.GetTutorialFlg())
        {
            SetDetail();
            ShowOncePainted(() =>
            {
                ChangePhase(Phase.Update);
                Shell.LoadAndServerObjActive(false);
                Shell.LoadMaskActive(false);
            });
        }
        else
        {
            ChangePhase(Phase.ResourceCheck);
        }

        SetBtn();
        Refresh();
    }
}
