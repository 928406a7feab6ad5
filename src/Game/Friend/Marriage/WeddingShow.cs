using Wendra.Game.Avatar;
using Wendra.Game.Data.Friends;
using Wendra.Game.Download;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// The wedding: the two partners walk up to the arch in four authored layers, with up to two friends looking on, to
/// the wedding music. It reads the friend list first, for the partner's name and the guests, and fetches what they
/// wear. The front layer's end, or a skip, ends it: the server is told that it was seen, and the result comes up.
/// </summary>
public sealed class WeddingShow(FriendBase parentBase) : GuiScreen
{
    /// <summary>The layers, each so many steps nearer than the back; the partners stand behind the front.</summary>
    private static readonly (string Path, int Nearer)[] Layers =
    [
        ("Animation/wedding_back00_wedding/PrefabAnimation/wedding_back00_wedding", 0),
        ("Animation/wedding_back01_wedding/PrefabAnimation/wedding_back01_wedding", 5),
        ("Animation/wedding_front_wedding/PrefabAnimation/wedding_front_wedding", 9),
        ("Animation/wedding_chara_wedding/PrefabAnimation/wedding_chara_wedding", 11),
    ];

    /// <summary>The steps that the log names as the show goes through them.</summary>
    private enum Phase
    {
        Init,
        ResourceCheck,
        DownloadEnd,
        Update,
        Wait,
    }

    private const int FrontLayer = 2;
    private const int CharacterLayer = 3;

    // The husband stands behind the front layer, the wife one step nearer, and the guests behind the arch.
    private const int HusbandNearer = 6;
    private const int GuestsNearer = 1;

    /// <summary>All four figures stand at one size: the guests are as tall as the pair.</summary>
    private const float FigureScale = 0.42f;

    private static readonly Vector2 AuthoredSize = new(1134, 640);
    private static readonly Place[] GuestPlaces = [Place.At(0.25, 0.02), Place.At(0.75, 0.02)];

    private readonly List<AnimControl> _layers = [];
    private readonly List<(AvatarEdit Figure, string Node)> _partners = [];
    private readonly List<UserWearAvatar> _guests = [];

    /// <summary>Every figure with what it wears, hidden and painted ahead until the show starts.</summary>
    private readonly List<(AvatarEdit Figure, UserWearAvatar Wear)> _figures = [];
    private UserWearAvatar _husbandWear = new();
    private UserWearAvatar _wifeWear = new();
    private GuiView? _stage;
    private Gui3DTextureBase? _skipButton;
    private bool _playing;

    /// <summary>The partner's name from the friend list; empty when the partner is not among the friends.</summary>
    public string PartnerName { get; private set; } = "";

    /// <summary>The guests' worn sets, one for each friend picked to look on.</summary>
    public IReadOnlyList<UserWearAvatar> Guests => _guests;

    protected override ScreenPlane Plane => new(LayerName.Gui, 0);

    protected override string LogName => "ProposeShow";

    public void SetAvatar(UserWearAvatar? wear, CoupleRole part)
    {
        // A wedding told without the partner's record still plays, with a figure in the plainest clothes.
        wear ??= new UserWearAvatar();
        if (part == CoupleRole.Husband)
            _husbandWear = wear;
        else
            _wifeWear = wear;
    }

    /// <summary>Reads the friend list, fetches the pictures and plays.</summary>
    public void Begin()
    {
        SetActive(true);
        ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
        LogPhase(Phase.Init);
        Api.Call(Calls.FriendList, new(), OnFriendList, afterError: Destinations.Friends);
    }

    /// <summary>Picks up to two guests at random among the friends other than the two partners.</summary>
    public static List<FriendUser> PickGuests(List<FriendUser> friends, int ownId, int partnerId, Random dice)
    {
        var candidates = friends.Where(row => row.UserId != ownId && row.UserId != partnerId).ToList();
        var picked = new List<FriendUser>();
        while (picked.Count < 2 && candidates.Count > 0)
        {
            var index = dice.Next(candidates.Count);
            picked.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return picked;
    }

    protected override void InitView(GuiView view)
    {
        view.Curtain();
        _stage = view.Nearer();
        _layers.Clear();
        _partners.Clear();
        _playing = false;
        var ground = Place.At(0.5, 0);
        foreach (var (path, nearer) in Layers)
        {
            var layer = AnimControl.InstantiateAnimation(path);
            _stage.Nearer(nearer).Put(layer.Owner, ground).Scale = _stage.Size / AuthoredSize;
            layer.Pause();
            // The stage stays hidden with the figures until it can show them: behind the light loading mask a bare
            // arch would stand meanwhile.
            layer.Owner.SetActive(false);
            _layers.Add(layer);
        }

        _skipButton = view.Nearer(40).Button("button_227", (1, 1), "tap", OnSkip, Anchor.UpperRight,
            scale: 1.5f).Hidden();

        // The pair is known before the friend list comes: their pictures are painted while it is read.
        _figures.Clear();
        var husband = _stage.Nearer(HusbandNearer);
        _partners.Add((Figure(husband, _husbandWear, Place.At(0.5, 0)), "boy"));
        _partners.Add((Figure(husband.Nearer(), _wifeWear, Place.At(0.5, 0)), "girl"));
        Follow();
    }

    private void OnFriendList(FriendListAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestFriendUsers ok");
        var friends = answer.Friends.Select(FriendUser.From).ToList();
        var partner = friends.Find(row => row.UserId == Player.PartnerUserId);
        PartnerName = partner?.Name ?? "";
        if (partner is not null)
            Player.PartnerName = partner.Name;
        _guests.Clear();
        _guests.AddRange(PickGuests(friends, Player.Id, Player.PartnerUserId, new Random()).Select(row => row.Avatar));
        if (IsOpen && _stage is not null)
        {
            foreach (var (index, wear) in _guests.Index())
                Figure(_stage.Nearer(GuestsNearer), wear, GuestPlaces[index]);
        }

        LogPhase(Phase.ResourceCheck);
        var worn = new[] { _husbandWear, _wifeWear }.Concat(_guests).SelectMany(wear => wear.ItemIds).Distinct();
        parentBase.After(DownloadGate.For(avatars: worn.ToList()), HoldUntilPainted);
    }

    /// <summary>
    /// Dresses every figure again, which reads only a part fetched at the gate, and keeps the show behind the loading
    /// mask until the window has painted the stage and what the figures wear: the guests are known only from the friend
    /// list's answer.
    /// </summary>
    private void HoldUntilPainted()
    {
        if (!IsOpen || _stage is null)
            return;
        foreach (var (figure, wear) in _figures)
            figure.SetAnimationTexture(wear);
        var coming = _layers.Select(layer => layer.Owner).Concat(_figures.Select(figure => figure.Figure.Owner));
        parentBase.After(Wait.For(Stage.PaintAhead([.. coming])), StartShow);
    }

    private void StartShow()
    {
        LogPhase(Phase.DownloadEnd);
        DebugLog.Info($"==== startShow : {GetType().FullName}");
        if (!IsOpen || _stage is null)
            return;
        if (_husbandWear.ItemIds.Count == 0)
            DebugLog.Warning("ProposeShow / man avatar item list is zero");
        if (_wifeWear.ItemIds.Count == 0)
            DebugLog.Warning("ProposeShow / wnm avatar item list is zero");

        foreach (var (figure, _) in _figures)
            figure.Owner.SetActive(true);

        SoundPlayer.StopMusic();
        foreach (var layer in _layers)
        {
            layer.Owner.SetActive(true);
            layer.Play();
        }

        _skipButton?.Shown = true;
        Follow();
        _playing = true;
        LogPhase(Phase.Update);
        SoundPlayer.PlayMusic("wedding", 0, loops: false);
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false, false);
        Shell.Loading.ClearTips();
    }

    private void OnSkip()
    {
        DebugLog.Info("OnSkip");
        _layers[FrontLayer].Stop();
    }

    protected override void OnUpdate()
    {
        if (!_playing)
            return;
        Follow();
        if (_layers[FrontLayer].IsPlaying)
            return;
        _playing = false;
        LogPhase(Phase.Wait);
        foreach (var layer in _layers)
            layer.Pause();
        _skipButton?.Shown = false;
        ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        ShortMenuFunc.SetShortMenuActive(false);
        SoundPlayer.PlayMusic("marriage");
        // Until the server hears that the show was seen, it tells the wedding again: a player who left the game
        // during it finds it on the friend list next time. The result comes up whatever the answer.
        Api.Call(Calls.CoupleCloseWedding, new(), _ =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            parentBase.ProposeResult.Show(PartnerName);
        }, afterError: () => parentBase.ProposeResult.Show(PartnerName));
    }

    /// <summary>A figure dressed and hidden, for the window to paint at the size at which the show stands it.</summary>
    private AvatarEdit Figure(GuiView view, UserWearAvatar wear, Place feet)
    {
        var figure = AvatarEdit.Instantiate(view, wear, feet, FigureScale);
        figure.Owner.SetActive(false);
        Stage.Foresee(figure.Owner);
        _figures.Add((figure, wear));
        return figure;
    }

    /// <summary>Stands each partner on its node of the character layer, where that is this frame.</summary>
    private void Follow()
    {
        if (_layers[CharacterLayer].Root is not { } walk)
            return;
        foreach (var (figure, node) in _partners)
        {
            if (walk.NodePosition(node) is not { } at)
                continue;
            var world = walk.Owner.World.ToWorld(at);
            figure.Owner.Position = new Vector3(world, figure.Owner.Position.Z);
        }
    }
}
