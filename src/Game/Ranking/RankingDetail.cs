using Wendra.Protocol;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// What the four screens of one ranking share: the header with the banner, the title and the way back, the list
/// frame, and the loading: the rankings again, then the screen's own call. A refused call loads the scene again on
/// the list of rankings.
/// </summary>
public abstract class RankingDetail(RankingBase parentBase) : GuiScreen
{
    protected const float ScrollBackgroundWidth = 0.61099f, ScrollBackgroundHeight = 0.6905f;
    protected const double FrameX = 0.5101, FrameY = 0.4445;
    private const float ListDepth = 15;
    private const float BannerScale = 0.8f;

    protected List<RankingRow> RankRegularInfoList { get; } = [];
    protected List<RankingRow> RankSpecialInfoList { get; } = [];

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

    /// <summary>Whether the back button leads to the list of rankings rather than to the standings.</summary>
    protected virtual bool BacksToList => false;

    protected static bool IsSpecial => GameData.Navigation.RankingSeasonKind == RankingSeasonKind.Special;

    /// <summary>The shown ranking as the list of rankings has it, if it has it.</summary>
    protected RankingRow? Selected => GameData.Navigation.RankingSeasonKind switch
    {
        RankingSeasonKind.Regular => RankRegularInfoList.Find(entry => entry.Id == GameData.Navigation.RankingId),
        RankingSeasonKind.Special => RankSpecialInfoList.Find(entry => entry.Id == GameData.Navigation.RankingId),
        _ => null,
    };

    /// <summary>Loads the rankings, then the screen's own answer, and fills the screen with it.</summary>
    public void ChangeRankingPhase() => RequestRankingList();

    /// <summary>The shown ranking, as the calls name it: by its id as a regular one, or as an event.</summary>
    protected static RankingSelection Selection => GameData.Navigation.RankingSeasonKind switch
    {
        RankingSeasonKind.Regular => new(GameData.Navigation.RankingId, null),
        RankingSeasonKind.Special => new(null, GameData.Navigation.RankingId),
        _ => new(null, null),
    };

    /// <summary>Clears what the last answer left, before a new one is looked at, good or refused.</summary>
    protected virtual void Forget()
    {
    }

    /// <summary>Builds the screen's own elements, if any, after the header and the frame.</summary>
    protected virtual void AddContent(GuiView view, GuiView window, DragList list)
    {
    }

    /// <summary>Fills the content from the answers; the view calls it again at every refresh.</summary>
    protected abstract void FillList();

    protected sealed override void InitView(GuiView view)
    {
        view.Fill("window_041");
        var front = view.Nearer();
        front.Text(Title, TitleSize, (0.5101, 0.8229));
        var banner = front.Picture("banner_null", (0, 1), Anchor.UpperLeft, BannerScale);
        BackButton = BacksToList
            ? front.Button("button_213", (1, 1), "tap", OnList, Anchor.UpperRight)
            : front.Button("button_209", (1, 1), "tap", OnList, Anchor.UpperRight);
        Window = view.Part(view.Size * new Vector2(ScrollBackgroundWidth, ScrollBackgroundHeight), (FrameX, FrameY));
        List = DragList.Create(Window.AtDepth(ListDepth), new() { Background = "parts_090", MarksOn = Window });
        AddContent(front, Window.Nearer(), List);
        view.Bind(() => ShowBanner(banner));
        _loaded = false;
        view.Bind(() =>
        {
            if (_loaded)
                FillList();
        });
    }

    /// <summary>The back button in the upper right corner, from which the standings lay their row leftwards.</summary>
    protected Gui3DTextureBase? BackButton { get; private set; }

    /// <summary>Leaves for another screen of the scene, which loads afresh.</summary>
    protected void Leave(Action open)
    {
        List?.ScrollTo(List.Offset);
        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        open();
    }

    private void ShowBanner(Gui3DTextureBase banner)
    {
        if (Selected?.ImagePath is { Length: > 0 } path)
            banner.SetDownloadBannerTexture(path, RankingList.NoBannerVersion);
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
            GameData.Navigation.RankingRankTabKind = RankingRankTabKind.Own;
            ParentBase.Open(ParentBase.RankRank);
        });
    }

    private void RequestRankingList() =>
        Api.Call(Calls.RankingList, new(), OnRankingList, afterError: RankingBase.Reload);

    private void OnRankingList(RankingListAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestCircleData ok");
        RankingList.Relist(answer, RankRegularInfoList, RankSpecialInfoList);
        SendOwn();
    }

    /// <summary>Sends the screen's own call again, as a new tab of the standings does.</summary>
    protected abstract void SendOwn();

    /// <summary>What a refused call of the screen's own does at once, before the error window.</summary>
    protected void OnOwnRefused()
    {
        SceneChanges.LoadScreenIndicator(false);
        Forget();
    }

    /// <summary>What a refused call of the screen's own does once the player closes the error window.</summary>
    protected void AfterOwnError()
    {
        SetActive(false);
        ParentBase.RankList.SetActive(true);
        RankingBase.Reload();
    }

    /// <summary>Takes in a good answer of the screen's own call through <paramref name="read"/>.</summary>
    protected void OnOwnAnswer(Action read)
    {
        SceneChanges.LoadScreenIndicator(false);
        Forget();
        read();
        _loaded = true;
        Refresh();
        Shell.Loading.HideLoading();
        Shell.RequestUnloadUnusedAssets();
        Shell.Loading.LoadMaskActive(false);
    }
}

/// <summary>A screen of one ranking whose own call is <typeparamref name="TRequest"/>.</summary>
public abstract class RankingDetail<TRequest, TAnswer>(RankingBase parentBase) : RankingDetail(parentBase)
    where TRequest : notnull
    where TAnswer : CallAnswer
{
    /// <summary>The screen's own call, after the rankings.</summary>
    protected abstract Call<TRequest, TAnswer> OwnCall { get; }

    /// <summary>The request of the screen's own call, for the shown ranking.</summary>
    protected abstract TRequest Request();

    /// <summary>Takes in a good answer of the screen's own call.</summary>
    protected abstract void Read(TAnswer answer);

    protected sealed override void SendOwn() => Api.Call(OwnCall, Request(), answer => OnOwnAnswer(() => Read(answer)),
        _ => OnOwnRefused(), AfterOwnError);
}

/// <summary>A ranking as the calls name it: by its id as a regular one, or as an event; the other id is null.</summary>
public readonly record struct RankingSelection(int? RegularId, int? SpecialId);
