using Wendra.Protocol;
using Wendra.Protocol.Gacha;
using Wendra.Game.Data.Gacha;
using Wendra.Game.Download;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The gacha top screen: the running gachas as tabs under sex and kind filters, the chosen one's detail with its draw
/// buttons, and the ways to the farm and the shops. It reads the gachas and has the chosen one's pictures fetched
/// before it shows them.
/// </summary>
public sealed class GachaMain : GuiScreen
{
    private readonly GachaBase _scene;
    private readonly GachaLineup _lineup = new();
    private readonly GachaSampleRoom _sample = new();
    private readonly GachaTabs _tabs;
    private readonly GachaFinds _finds;
    private readonly GachaDetail _detail;
    private bool _sellsLimitedTickets;

    /// <summary>Whether what the gachas' answer filled waits, unseen, for the window to paint it.</summary>
    private bool _isAnswerHidden;

    public GachaMain(GachaBase parentBase)
    {
        _scene = parentBase;
        _tabs = new GachaTabs(_lineup, Reselected);
        _finds = new GachaFinds(parentBase, _lineup, Choose);
        _detail = new GachaDetail(parentBase, _lineup, _sample, _finds);
        DrawButtons = new GachaDrawButtons(parentBase, _lineup);
    }

    public enum Phase
    {
        SetList = 0,
        SetListWait = 1,
        SetAvatar = 2,
        SetAvatarWait = 3,
        ResourceCheck = 4,
        DownloadResourceRequest = 5,
        DownloadResourceRequestWait = 6,
        DownloadExec = 7,
        DownloadEnd = 8,
        UpdateMsk = 9,
        Update = 10,
    }

    public Phase CurrentPhase { get; private set; }

    /// <summary>The strip under the detail, whose lesson arrow the draw's question brings back.</summary>
    public GachaDrawButtons DrawButtons { get; }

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
                Api.Call(Calls.GachaList, new(), OnGachaList, afterError: GachaBase.ReloadScene);
                break;
            case Phase.ResourceCheck:
                var gacha = _lineup.Chosen;
                var room = _sample.ItemsOf(gacha);
                _scene.After(DownloadGate.For(avatars: gacha.Outfit.ItemIds, interiors: room), () =>
                {
                    if (!IsOpen || gacha != _lineup.Chosen)
                        return;
                    _detail.Show();
                    ShowOncePainted(() =>
                    {
                        CurrentPhase = Phase.Update;
                        Shell.Loading.LoadAndServerObjectActive(false);
                        Shell.Loading.LoadMaskActive(false);
                    });
                });
                break;
        }
    }

    protected override void InitView(GuiView view)
    {
        // A link to no gacha in particular starts on the player's own sex; every showing starts on the limited ones.
        if (GameData.Navigation.GachaKind == -1)
            GameData.Navigation.GachaSex = GachaLineup.OwnSex;
        GameData.Navigation.GachaSpecial = GachaSpecialKind.Special;

        view.Fill("gacha_back");
        GachaTabs.AddFrame(view);
        GachaDetail.AddFrame(view);

        var lesson = Player.InTutorial;
        view.Button("button_096", (0.9322, 0.9343), "tap", Destinations.OwnFarm);
        SideColumn.Button(view, "button_cmd_005", 2, Destinations.GoldShop);
        ShopButton(view, "button_cmd_004", 1, ShopKind.Charge, lesson);
        ShopButton(view, "button_cmd_003", 0, ShopKind.NoCharge, lesson);
        SideColumn.TicketButton(view, () => Destinations.ShopOf(ShopKind.Ticket), () => _sellsLimitedTickets);

        _tabs.Build(view);
        _detail.Build(view);
        DrawButtons.Build(view);
        _finds.Build(view);
    }

    /// <summary>The status bar's buttons come back, unless a question of the results stands over the screen.</summary>
    protected override void OnOpened()
    {
        base.OnOpened();
        _scene.ShortMenu.ShortMenuActive(!_scene.IsAsking, false);
    }

    protected override void OnClosed() => _scene.ShortMenu.ShortMenuActive(true, false);

    private static void ShopButton(GuiView view, string name, int row, ShopKind kind, bool lesson)
    {
        var button = SideColumn.Button(view, name, row, () => Destinations.ShopOf(kind));
        if (!lesson)
            return;
        button.ChangeTexture(Gui3DTextureBase.LockedLook);
        button.Touchable = false;
    }

    /// <summary>What the gachas' answer fills: the filters, the tabs, the detail and the draw buttons.</summary>
    private SceneObject[] Answered =>
        [.. _tabs.Filled.Append(_detail.Filled).Append(DrawButtons.Filled).Select(view => view?.Root)
            .OfType<SceneObject>()];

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

    private void OnGachaList(GachaListAnswer answer)
    {
        DebugLog.Info("RequestGachaList ok");
        _lineup.Refill(answer.Gachas.Select(GachaInfo.From));
        _sample.Samples.Refill(answer.InteriorSamples);
        _finds.Read(answer);
        UserData.Algt = answer.Algt;
        _sellsLimitedTickets = answer.AlgtItem;

        HideAnswer();
        ResetFilters();
        _tabs.ShowTabs();
        if (Player.InTutorial)
        {
            _detail.Show();
            ShowOncePainted(() =>
            {
                ChangePhase(Phase.Update);
                Shell.Loading.LoadAndServerObjectActive(false);
                Shell.Loading.LoadMaskActive(false);
            });
        }
        else
        {
            ChangePhase(Phase.ResourceCheck);
        }

        DrawButtons.Show();
        Refresh();
    }

    /// <summary>Settles the filters and the chosen gacha, and marks the filters.</summary>
    private void ResetFilters()
    {
        _lineup.Filter(fromTab: false);
        _tabs.ShowFilters();
    }

    /// <summary>A find's gacha chosen: the column follows it as though its tab were tapped.</summary>
    private void Choose(int id)
    {
        _lineup.Select(id);
        ResetFilters();
        _tabs.ShowTabs();
        Reselected();
    }

    /// <summary>Shows the gacha chosen; out of the lesson, once its pictures are fetched.</summary>
    private void Reselected()
    {
        if (Player.InTutorial)
            _detail.Show();
        else
            ChangePhase(Phase.ResourceCheck);
        DrawButtons.Show();
    }
}
