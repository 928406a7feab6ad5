using Wendra.Game.Data.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// What the four screens of one ranking share: the header with the banner, the title and the way back, the list
/// frame, and the loading: the rankings again, then the screen's own call. A refused call loads the scene again on
/// the list of rankings.
/// </summary>
public abstract class RankingDetail(RankingBase parentBase) : GuiScreen
{
    protected const float ScrollBGWidth = 0.61099f, ScrollBGHeight = 0.6905f;
    protected const double FrameX = 0.5101, FrameY = 0.4445;
    private const float ListDepth = 15;
    private const float BannerScale = 0.8f;

    protected readonly List<RankingRegularInfo> RankRegularInfoList = [];
    protected readonly List<RankingSpecialInfo> RankSpecialInfoList = [];

    /// <summary>Whether this opening's answer has come, so that the content shows nothing of an older one.</summary>
    private bool _loaded;

    protected RankingBase ParentBase { get; } = parentBase;

    protected bool IsLoaded => _loaded;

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

    protected static bool IsSpecial => GameData.RankingRSKind == RankingRSKind.Special;

    /// <summary>The shown ranking as the list of rankings has it, if it has it.</summary>
    protected RankingListEntry? Selected => GameData.RankingRSKind switch
    {
        RankingRSKind.Regular => RankRegularInfoList.Find(entry => entry.Id == GameData.RankingId),
        RankingRSKind.Special => RankSpecialInfoList.Find(entry => entry.Id == GameData.RankingId),
        _ => null,
    };

    /// <summary>Loads the rankings, then the screen's own answer, and fills the screen with it.</summary>
    public void ChangeRankingPhase() => GetServerRankingList();

    /// <summary>Names the shown ranking as the calls want it: rid for a regular one, sid for an event.</summary>
    protected static Dictionary<string, object> Selection() => GameData.RankingRSKind switch
    {
        RankingRSKind.Regular => new() { ["rid"] = GameData.RankingId },
        RankingRSKind.Special => new() { ["sid"] = GameData.RankingId },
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
    protected abstract void SetList();

    protected sealed override void InitView(GuiView view)
    {
        view.Fill("window_041");
        var front = view.Nearer();
        front.Text(Title, TitleSize, (0.5101, 0.8229));
        var banner = front.Picture("banner_null", (0, 1), Anchor.UpperLeft, BannerScale);
        BackButton = BacksToList
            ? front.Button("button_213", (1, 1), "tap", OnList, Anchor.UpperRight)
            : front.Button("button_209", (1, 1), "tap", OnList, Anchor.UpperRight);
        Window = view.Part(view.Size * new Vector2(ScrollBGWidth, ScrollBGHeight), (FrameX, FrameY));
        List = DragList.Create(Window.AtDepth(ListDepth), new() { Background = "parts_090", MarksOn = Window });
        AddContent(front, Window.Nearer(), List);
        view.Bind(() => ShowBanner(banner));
        _loaded = false;
        view.Bind(() =>
        {
            if (_loaded)
                SetList();
        });
    }

    /// <summary>The back button in the upper right corner, from which the standings lay their row leftwards.</summary>
    protected GUI3DTextureBase? BackButton { get; private set; }

    /// <summary>Leaves for another screen of the scene, which loads afresh.</summary>
    protected void Leave(Action open)
    {
        List?.ScrollTo(List.Offset);
        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        open();
    }

    private void ShowBanner(GUI3DTextureBase banner)
    {
        if (Selected is { ImagePath.Length: > 0 } found)
            banner.SetDlBannerTexture(found.ImagePath, found.ImageVersion);
    }

    private void OnList()
    {
        if (BacksToList)
        {
            Leave(ParentBase.OpenList);
            return;
        }

        Leave(() =>
        {
            GameData.SetRankingRankTabKind(RankingRankTabKind.Own);
            ParentBase.Open(ParentBase.RankRank);
        });
    }

    private void GetServerRankingList() =>
        Api.Call("ranking.list", [], GetRequestRankingList, afterError: RankingBase.Reload);

    private void GetRequestRankingList(JsonObject answer)
    {
        Shell.LoadAndServerObjActive(false);
        DebugLog.Info("RequestCircleData ok");
        RankRegularInfoList.Clear();
        GameData.SetRankingRegularInfo(RankRegularInfoList, answer["regular"]);
        RankSpecialInfoList.Clear();
        GameData.SetRankingSpecialInfo(RankSpecialInfoList, answer["special"]);
        SendOwn();
    }

    /// <summary>Sends the screen's own call again, as a new tab of the standings does.</summary>
    protected void SendOwn() => Api.Call(ApiName, Parameters(), OnOwnAnswer, onRefused: _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Forget();
        },
        afterError: () =>
        {
            SetActive(false);
            ParentBase.RankList.SetActive(true);
            RankingBase.Reload();
        });

    private void OnOwnAnswer(JsonObject answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        Forget();
        Read(answer);
        _loaded = true;
        Refresh();
        Shell.HideLoading();
        Shell.RequestUnloadUnusedAssets();
        Shell.LoadMaskActive(false);
    }
}
