using Wendra.Game.Data.Contests;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Farm.Menus;

/// <summary>The farms to visit, as cards: those of friends and, while a contest runs, those that lead it.</summary>
public sealed class ActionMenuFriendList : PagedMenu<AvatarContestFarmKind, VisitableFarm>
{
    private const int ListSingleMax = 6;
    private const int ListCoupleMax = 4;
    private const int NameViewCount = 5;
    private const string Panel = "parts_000_1";
    private const string NoResults = "まだコンテストの結果がでていません";

    /// <summary>The height at which the faces stand on a card.</summary>
    private const double FaceY = 0.2678;

    private static readonly MenuTab<AvatarContestFarmKind>[] AllTabs =
    [
        new(AvatarContestFarmKind.Friend, "tab_farm_001", Panel, "まだ友達はいません"),
        new(AvatarContestFarmKind.FriendCouple, "tab_farm_002", Panel, "まだ友達のカップル牧場がありません"),
        new(AvatarContestFarmKind.UpperSingle, "tab_farm_003", Panel, NoResults),
        new(AvatarContestFarmKind.UpperCouple, "tab_farm_004", Panel, NoResults),
    ];

    private static readonly string[] Cards = ["parts_farm_001", "parts_farm_002", "parts_farm_003", "parts_farm_004"];

    /// <summary>Null until the first answer of a showing.</summary>
    private VisitableFarms? _farms;

    /// <summary>The tab whose farms the list holds, which is the one asked for once its answer has come.</summary>
    private AvatarContestFarmKind _listedTab;

    protected override MenuLayout Layout { get; } = new()
    {
        Height = 0.8f,
        Panel = new Vector2(0.98591f, 0.47075f),
        PanelY = 0.3849,
        EndY = 0.9018,
        PageY = 0.9425,
        TapTolerance = 0.3f,
    };

    protected override IReadOnlyList<MenuTab<AvatarContestFarmKind>> Tabs =>
        Array.FindAll(AllTabs, tab => tab.Category switch
    {
        AvatarContestFarmKind.UpperSingle => _farms is { HasSingleContest: true },
        AvatarContestFarmKind.UpperCouple => _farms is { HasCoupleContest: true },
        _ => _farms is not null,
    });

    protected override int ListMax => OfCouples ? ListCoupleMax : ListSingleMax;
    protected override string TitlePicture => "menu_title_visits";
    protected override string EmptyText => _farms is null ? "" : AllTabs[(int)_listedTab].Word;

    private bool OfCouples => SelectTab is AvatarContestFarmKind.FriendCouple or AvatarContestFarmKind.UpperCouple;

    /// <summary>The order of the selected tab; null on a contest's, which keeps its ranking.</summary>
    private SortKind? Order => SelectTab switch
    {
        AvatarContestFarmKind.Friend => GameData.Friends.SortSingleFarmFriendList,
        AvatarContestFarmKind.FriendCouple => GameData.Friends.SortCoupleFarmFriendList,
        _ => null,
    };

    /// <summary>Opens the list on friends' farms of the kind that is on show.</summary>
    public void ShowFriendFarms(Action onBack)
    {
        _farms = null;
        var onCoupleFarm = GameData.Navigation.SelectFarmType == FarmType.Couple;
        Show(onCoupleFarm ? AvatarContestFarmKind.FriendCouple : AvatarContestFarmKind.Friend, onBack);
        Request();
    }

    /// <summary>
    /// Has the window paint the menu as it opens, while the button that opens it is held: it opens in the frame of the
    /// release, and its tabs come with the first answer.
    /// </summary>
    public void Foresee()
    {
        _farms = null;
        ForeseeView();
    }

    protected override void OnTabChanged() => Request();

    protected override void InitMenu(GuiView view, GuiView panel, DragList list)
    {
        base.InitMenu(view, panel, list);
        var listSortButton = view.Button("button_s_sort_login", (0.82, ButtonY / Layout.Height), "tap", OnSort);
        view.Bind(() => listSortButton.ShownIf(Order is not null).ChangeLooks(
            Pictures.Looks(Order == SortKind.Friendship ? "button_s_sort_likability" : "button_s_sort_login")));

        if (_farms is null)
            ForeseeFirstPage(list);
    }

    /// <summary>
    /// Has the window paint what the first answer brings, while it is awaited: the tabs at the GUI's scale, the first
    /// one chosen and the others not, and the cards of the first tab with the plates behind their faces.
    /// </summary>
    private void ForeseeFirstPage(DragList list)
    {
        var first = GameData.Navigation.SelectFarmType == FarmType.Couple
            ? AvatarContestFarmKind.FriendCouple : AvatarContestFarmKind.Friend;
        foreach (var tab in AllTabs)
        {
            var looks = Pictures.Looks(tab.Picture);
            var look = tab.Category == first ? 0 : Math.Min(Gui3DTextureBase.PressedLook, looks.Length - 1);
            Stage.Foresee(looks[look], ScreenLayout.GuiScale);
        }

        var card = Pictures.Get(Cards[(int)first]);
        var (cardSize, side) = EntrySizes(list, card, first == AvatarContestFarmKind.FriendCouple);
        Stage.Foresee(card, cardSize.X / card.Width);
        var plate = Pictures.Get("parts_034");
        Stage.Foresee(plate, side / plate.Width);
    }

    /// <summary>A card's size as a page of the list shows it, and the side of each face on it.</summary>
    private static (Vector2 Card, float Face) EntrySizes(DragList list, Texture card, bool ofCouples)
    {
        var width = list.Rows.Width / (ofCouples ? ListCoupleMax : ListSingleMax);
        var size = new Vector2(width, width * card.Height / card.Width);
        return (size, ofCouples ? 0.4504f * size.Y : 0.6333f * size.X);
    }

    protected override IEnumerable<VisitableFarm> ListEntries()
    {
        var listed = (OfCouples ? _farms?.Couples : _farms?.Singles) ?? [];
        return Order switch
        {
            SortKind.Login => listed.OrderByDescending(farm => farm.LastLogin),
            SortKind.Friendship => listed.OrderByDescending(farm => farm.Friendship),
            _ => listed,
        };
    }

    protected override void AddEntry(DragList list, int slot, VisitableFarm entry)
    {
        var picture = list.Rows.Picture(Cards[(int)SelectTab], ((slot + 0.5) / ListMax, 0.5));
        var card = list.Rows.Over(picture.Scaled(list.Rows.Width / ListMax / picture.Width));
        var side = EntrySizes(list, Pictures.Get(Cards[(int)SelectTab]), OfCouples).Face;
        var left = OfCouples ? 0.106f * card.Width : (card.Width - side) / 2;
        foreach (var owner in entry.Owners)
        {
            var x = OfCouples && owner.Part == CoupleRole.Husband ? left + side : left;
            AddFace(list, card.Part(new Vector2(side), Place.At(0, FaceY).Plus(x, 0), Anchor.LowerLeft), owner);
        }

        card.Text(string.Join("&\n", entry.Owners.Select(owner => Shorten(owner.Name))), 48, (0.5, 0.1428))
            .Plain().ShrunkToFit(card.Width * 0.86f, card.Height * 0.21f);
    }

    private static string Shorten(string name) => new StringInfo(name) is { LengthInTextElements: > NameViewCount } text
        ? text.SubstringByTextElements(0, NameViewCount) + "…"
        : name;

    private void AddFace(DragList list, GuiView area, AvatarContestEntryUserInfo owner)
    {
        area.Fill("parts_034").Tinted(SceneObjects.GetSexBackgroundColor(owner.Sex));
        list.Attach(area.Fill("null").Scaled(0.92f).Named($"Face{owner.UserId}"), () => OnListTap(owner))
            .SetUserAvatarTexture(owner.UserId, owner.Avatar.Hash, TextureSizeKind.S, owner.Sex);
    }

    /// <summary>
    /// Asks for the selected tab's farms. The tabs and the sort button show at once what is asked for, while the cards
    /// of the last answer wait for the new ones: a contest's tab has no sort button even while its leaders load.
    /// </summary>
    private void Request()
    {
        Refresh();
        Api.Call(
            Calls.VisitableFarms,
            new((int)SelectTab),
            OnVisitableFarms,
            onRefused: _ => OnVisitableFarms(new()));
    }

    private void OnVisitableFarms(VisitableFarmsAnswer answer)
    {
        Shell.Loading.HideLoading();
        (_farms, _listedTab) = (new VisitableFarms(answer), SelectTab);
        FillList();
    }

    private void OnSort()
    {
        if (OfCouples)
            GameData.Friends.SortCoupleFarmFriendList = Other(GameData.Friends.SortCoupleFarmFriendList);
        else
            GameData.Friends.SortSingleFarmFriendList = Other(GameData.Friends.SortSingleFarmFriendList);
        Request();

        static SortKind Other(SortKind order) => order == SortKind.Login ? SortKind.Friendship : SortKind.Login;
    }

    private void OnListTap(AvatarContestEntryUserInfo owner)
    {
        SoundPlayer.PlaySE("tap");
        var isOwn = OfCouples && owner.CoupleIndex == Player.CoupleIndex;
        Destinations.Farm(OfCouples ? FarmType.Couple : FarmType.Friend, isOwn ? Player.Id : owner.UserId);
    }
}
