using Wendra.Game.Avatar;
using Wendra.Game.Data.Friends;
using Wendra.Game.Download;

namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// The wedding: the two partners walk up to the arch in four authored layers, with up to two friends looking on, to
/// the wedding music. It reads the friend list first, for the partner's name and the guests, and fetches what they
/// wear. The front layer's end, or a skip, ends it, and the result comes up.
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
        DLEnd,
        Update,
        Wait,
    }

    private const int FrontLayer = 2;
    private const int CharacterLayer = 3;
    private const int PartnersNearer = 6;
    private const int GuestsNearer = 1;
    private const float PartnerScale = 0.42f;
    private const float GuestScale = 0.36f;

    private static readonly Vector2 AuthoredSize = new(1134, 640);
    private static readonly Place[] GuestPlaces = [Place.At(0.25, 0.02), Place.At(0.75, 0.02)];

    private readonly List<AnimControl> layers = [];
    private readonly List<(AvatarEdit Figure, string Node)> partners = [];
    private readonly List<UserWearAvatar> guests = [];

    /// <summary>Every figure with what it wears, hidden and painted ahead until the show starts.</summary>
    private readonly List<(AvatarEdit Figure, UserWearAvatar Wear)> figures = [];
    private UserWearAvatar wearAvtarMan = new();
    private UserWearAvatar wearAvtarWmn = new();
    private GuiView? stage;
    private GUI3DTextureBase? skipBtn;
    private bool playing;

    /// <summary>The partner's name from the friend list; empty when the partner is not among the friends.</summary>
    public string partnerName { get; private set; } = "";

    /// <summary>The guests' worn sets, one for each friend picked to look on.</summary>
    public IReadOnlyList<UserWearAvatar> Guests => guests;

    protected override (int Layer, float Depth) Plane => (LayerName.GUI, 0);

    protected override string LogName => "ProposeShow";

    public void setAvatar(UserWearAvatar? wear, PartEnum part)
    {
        // A wedding told without the partner's record still plays, with a figure in the plainest clothes.
        wear ??= new UserWearAvatar();
        if (part == PartEnum.Husband)
            wearAvtarMan = wear;
        else
            wearAvtarWmn = wear;
    }

    /// <summary>Reads the friend list, fetches the pictures and plays.</summary>
    public void Begin()
    {
        setActive(true);
        ShortMenuFunc.setShortMenuActive(false, ShortMenuFunc.WholeBar);
        LogPhase(Phase.Init);
        Api.Call("friend.list", [], getRequestFriendUsers, afterError: () =>
        {
            GameData.setFriendKind(FriendKind.FriendList);
            CommonFunc.changeScene(SceneName.Friend);
        });
    }

    /// <summary>Picks up to two guests at random among the friends other than the two partners.</summary>
    public static List<FriendUser> PickGuests(List<FriendUser> friends, int ownId, int partnerId, Random dice)
    {
        var candidates = friends.Where(row => row.user_id != ownId && row.user_id != partnerId).ToList();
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
        stage = view.Nearer();
        layers.Clear();
        partners.Clear();
        playing = false;
        var ground = Place.At(0.5, 0);
        foreach (var (path, nearer) in Layers)
        {
            var layer = AnimControl.InstantiateAnimation(path);
            stage.Nearer(nearer).Put(layer.Owner, ground).Scale = stage.Size / AuthoredSize;
            layer.Pause();
            layers.Add(layer);
        }

        layers[FrontLayer].Owner.SetActive(false);
        skipBtn = view.Nearer(40).Button("button_227", (1, 1), "tap", OnSkip, Anchor.UpperRight, scale: 1.5f).Hidden();

        // The pair is known before the friend list comes: their pictures are painted while it is read.
        figures.Clear();
        var pair = stage.Nearer(PartnersNearer);
        partners.Add((Figure(pair, wearAvtarMan, Place.At(0.5, 0), PartnerScale), "boy"));
        partners.Add((Figure(pair, wearAvtarWmn, Place.At(0.5, 0), PartnerScale), "girl"));
        Follow();
    }

    private void getRequestFriendUsers(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestFriendUsers ok");
        var friends = new List<FriendUser>();
        if (answer["friends"] is not null)
            GameData.setFriendUsers(friends, answer["friends"]);
        var partner = friends.Find(row => row.user_id == Player.partnerUserId);
        partnerName = partner?.name ?? "";
        if (partner is not null)
            Player.partnerName = partner.name;
        guests.Clear();
        guests.AddRange(PickGuests(friends, Player.id, Player.partnerUserId, new Random()).Select(row => row.avatar));
        if (IsOpen && stage is not null)
        {
            foreach (var (index, wear) in guests.Index())
                Figure(stage.Nearer(GuestsNearer), wear, GuestPlaces[index], GuestScale);
        }

        LogPhase(Phase.ResourceCheck);
        var worn = new[] { wearAvtarMan, wearAvtarWmn }.Concat(guests).SelectMany(wear => wear.itemIds).Distinct();
        parentBase.After(DownloadGate.For(avatars: worn.ToList()), holdUntilPainted);
    }

    /// <summary>
    /// Dresses every figure again, which reads only a part fetched at the gate, and keeps the show behind the loading
    /// mask until the window has painted what they wear: the guests are known only from the friend list's answer.
    /// </summary>
    private void holdUntilPainted()
    {
        if (!IsOpen || stage is null)
            return;
        foreach (var (figure, wear) in figures)
            figure.setAnimationTexture(wear);
        parentBase.After(Wait.For(Stage.PaintAhead([.. figures.Select(figure => figure.Figure.Owner)])), startShow);
    }

    private void startShow()
    {
        LogPhase(Phase.DLEnd);
        DebugLog.Info($"==== startShow : {GetType().FullName}");
        if (!IsOpen || stage is null)
            return;
        if (wearAvtarMan.itemIds.Count == 0)
            DebugLog.Warning("ProposeShow / man avatar item list is zero");
        if (wearAvtarWmn.itemIds.Count == 0)
            DebugLog.Warning("ProposeShow / wnm avatar item list is zero");

        foreach (var (figure, _) in figures)
            figure.Owner.SetActive(true);

        SoundPlayer.stopBGM();
        foreach (var layer in layers)
            layer.Play();
        layers[FrontLayer].Owner.SetActive(true);
        skipBtn?.Shown = true;
        Follow();
        playing = true;
        LogPhase(Phase.Update);
        SoundPlayer.playBGM("wedding", 0, loopFlag: false);
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false, false);
        Shell.clearTips();
    }

    private void OnSkip()
    {
        DebugLog.Info("OnSkip");
        layers[FrontLayer].Stop();
    }

    protected override void OnUpdate()
    {
        if (!playing)
            return;
        Follow();
        if (layers[FrontLayer].IsPlaying)
            return;
        playing = false;
        LogPhase(Phase.Wait);
        foreach (var layer in layers)
            layer.Pause();
        skipBtn?.Shown = false;
        ShortMenuFunc.setShortMenuActive(true, ShortMenuFunc.WholeBar);
        ShortMenuFunc.setShortMenuActive(false);
        SoundPlayer.playBGM("marriage");
        parentBase.proposeResult.Disp(partnerName);
    }

    /// <summary>A figure dressed and hidden, for the window to paint at the size at which the show stands it.</summary>
    private AvatarEdit Figure(GuiView view, UserWearAvatar wear, Place feet, float scale)
    {
        var figure = AvatarEdit.Instantiate(view, wear, feet, scale);
        figure.Owner.SetActive(false);
        Stage.Foresee(figure.Owner);
        figures.Add((figure, wear));
        return figure;
    }

    /// <summary>Stands each partner on its node of the character layer, where that is this frame.</summary>
    private void Follow()
    {
        if (layers[CharacterLayer].root is not { } walk)
            return;
        foreach (var (figure, node) in partners)
        {
            if (walk.NodePosition(node) is not { } at)
                continue;
            var world = walk.Owner.World.ToWorld(at);
            figure.Owner.Position = new Vector3(world, figure.Owner.Position.Z);
        }
    }
}
