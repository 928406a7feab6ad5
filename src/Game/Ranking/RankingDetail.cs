using Wendra.Game.Data.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// What the four screens of one ranking share: the header with the banner, the title and the way back, the list
/// frame, and the loading: the rankings again, then the screen's own call. A refused call loads the scene again on
/// the list of rankings.
/// </summary>
public abstract class RankingDetail(RankingBase parentBase) : GuiScreen
{
    protected const float scrollBGWidth = 0.61099f, scrollBGHeight = 0.6905f;
    protected const double FrameX = 0.5101, FrameY = 0.4445;
    private const float ListDepth = 15;
    private const float BannerScale = 0.8f;

    protected readonly List<RankingRegularInfo> rankRegularInfoList = [];
    protected readonly List<RankingSpecialInfo> rankSpecialInfoList = [];

    /// <summary>Whether this opening's answer has come, so that the content shows nothing of an older one.</summary>
    private bool loaded;

    protected RankingBase parentBase { get; } = parentBase;

    protected bool IsLoaded => loaded;

    /// <summary>The scrolling content of the list frame, while the screen is shown.</summary>
    protected DragList? List { get; private set; }

    /// <summary>The list frame, for what stands beside it.</summary>
    protected GuiView? Window { get; private set; }

    protected abstract string Title { get; }

    protected virtual int TitleSize => 58;

    protected abstract override string LogName { get; }

    /// <summary>The screen's own call, after the rankings.</summary>
    protected abstract string ApiName { get; }

    /// <summary>Whether the back button leads to the list of rankings rather than to the standings.</summary>
    protected virtual bool BacksToList => false;

    protected static bool IsSpecial => GameData.m_rankingRSKind == RankingRSKind.Special;

    /// <summary>The shown ranking as the list of rankings has it, if it has it.</summary>
    protected RankingListEntry? Selected => GameData.m_rankingRSKind switch
    {
        RankingRSKind.Regular => rankRegularInfoList.Find(entry => entry.id == GameData.m_rankingId),
        RankingRSKind.Special => rankSpecialInfoList.Find(entry => entry.id == GameData.m_rankingId),
        _ => null,
    };

    /// <summary>Loads the rankings, then the screen's own answer, and fills the screen with it.</summary>
    public void ChangeRankingPhase() => getServerRankingList();

    /// <summary>Names the shown ranking as the calls want it: rid for a regular one, sid for an event.</summary>
    protected static Dictionary<string, object> Selection() => GameData.m_rankingRSKind switch
    {
        RankingRSKind.Regular => new() { ["rid"] = GameData.m_rankingId },
        RankingRSKind.Special => new() { ["sid"] = GameData.m_rankingId },
        _ => [],
    };

    /// <summary>The parameters of the screen's own call.</summary>
    protected virtual Dictionary<string, object> Parameters() => Selection();

    /// <summary>Takes in a good answer of the screen's own call.</summary>
    protected abstract void Read(JsonObject answer);

    /// <summary>Clears what the last answer left, before a new one is looked at, good or refused.</summary>
    protected virtual void Forget()
    {
    }

    /// <summary>Builds the screen's own elements, after the header and the frame.</summary>
    protected abstract void AddContent(GuiView view, GuiView window, DragList list);

    /// <summary>Fills the content from the answers; the view calls it again at every refresh.</summary>
    protected abstract void setList();

    protected sealed override void InitView(GuiView view)
    {
        view.Fill("window_041");
        var front = view.Nearer();
        front.Text(Title, TitleSize, (0.5101, 0.8229));
        var banner = front.Picture("banner_null", (0, 1), Anchor.UpperLeft, BannerScale);
        BackButton = BacksToList
            ? front.Button("button_213", (1, 1), "tap", OnList, Anchor.UpperRight)
            : front.Button("button_209", (1, 1), "tap", OnList, Anchor.UpperRight);
        Window = view.Part(view.Size * new Vector2(scrollBGWidth, scrollBGHeight), (FrameX, FrameY));
        List = DragList.Create(Window.AtDepth(ListDepth), new() { Background = "parts_090", MarksOn = Window });
        AddContent(front, Window.Nearer(), List);
        view.Bind(() => ShowBanner(banner));
        loaded = false;
        view.Bind(() =>
        {
            if (loaded)
                setList();
        });
    }

    /// <summary>The back button in the upper right corner, from which the standings lay their row leftwards.</summary>
    protected GUI3DTextureBase? BackButton { get; private set; }

    /// <summary>Leaves for another screen of the scene, which loads afresh.</summary>
    protected void Leave(Action open)
    {
        List?.ScrollTo(List.Offset);
        CommonFunc.loadScreenIndicator(true);
        setActive(false);
        open();
    }

    private void ShowBanner(GUI3DTextureBase banner)
    {
        if (Selected is { imagePath.Length: > 0 } found)
            banner.setDlBannerTexture(found.imagePath, found.imageVersion);
    }

    private void OnList()
    {
        if (BacksToList)
        {
            Leave(parentBase.OpenList);
            return;
        }

        Leave(() =>
        {
            GameData.setRankingRankTabKind(RankingRankTabKind.Own);
            parentBase.Open(parentBase.rankRank);
        });
    }

    private void getServerRankingList() =>
        Api.Call("ranking.list", [], getRequestRankingList, afterError: RankingBase.Reload);

    private void getRequestRankingList(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestCircleData ok");
        rankRegularInfoList.Clear();
        GameData.setRankingRegularInfo(rankRegularInfoList, answer["regular"]);
        rankSpecialInfoList.Clear();
        GameData.setRankingSpecialInfo(rankSpecialInfoList, answer["special"]);
        SendOwn();
    }

    /// <summary>Sends the screen's own call again, as a new tab of the standings does.</summary>
    protected void SendOwn() => Api.Call(ApiName, Parameters(), OnOwnAnswer, onRefused: _ =>
        {
            CommonFunc.loadScreenIndicator(false);
            Forget();
        },
        afterError: () =>
        {
            setActive(false);
            parentBase.rankList.setActive(true);
            RankingBase.Reload();
        });

    private void OnOwnAnswer(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        Forget();
        Read(answer);
        loaded = true;
        Refresh();
        Shell.HideLoading();
        Shell.RequestUnloadUnusedAssets();
        Shell.loadMaskActive(false);
    }
}
