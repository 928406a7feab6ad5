using Wendra.Game.Board;
using Wendra.Game.Data.Couples;
using Wendra.Game.Friend.Present;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>
/// The couple's chat over their room: the messages a page at a time, older pages as the list reaches its top, the
/// keyboard to write and the room's other actions. It turns upright and back on request. A visitor to another
/// couple's room only reads.
/// </summary>
public sealed class LivingChat : GuiScreen
{
    private const int BannedWord = 3;
    private const string PortraitPrompt = "メッセージを入力してね♪";

    /// <summary>Each button's picture, by the button's kind, followed by 0 for normal and 1 for pressed.</summary>
    private static readonly Dictionary<ButtonKind, string> ButtonPictures = new()
    {
        [ButtonKind.Update] = "button_055_",
        [ButtonKind.Write] = "button_056_",
        [ButtonKind.MyFarm] = "button_096_",
        [ButtonKind.Friend] = "button_295_",
        [ButtonKind.BBS] = "button_115_",
        [ButtonKind.Fixed] = "button_166_",
        [ButtonKind.Interior] = "button_357_",
        [ButtonKind.Living] = "button_153_",
        [ButtonKind.CoupleFarm] = "button_137_",
        [ButtonKind.Present] = "button_chat_07_",
        [ButtonKind.AvatarPositionSwap] = "button_391_",
        [ButtonKind.Photo] = "button_401_",
        [ButtonKind.ChangeOrientation] = "button_chat_01_",
        [ButtonKind.PortraitUpdate] = "button_chat_02_",
        [ButtonKind.PortraitWrite] = "button_chat_03_",
        [ButtonKind.PortraitCoupleFarm] = "button_chat_04_",
        [ButtonKind.PortraitPresent] = "button_chat_05_",
        [ButtonKind.PortraitClothes] = "button_chat_06_",
    };

    private readonly LivingBase _scene;
    private readonly ChatRecords _records = new();
    private readonly ChatSettingFile _settings = new();
    private readonly ChatBubbles _bubbles;
    private readonly ChatRoom _room;
    private readonly ChatInput _input;
    private Phase _phase = Phase.ChatLog;

    /// <summary>The present waits for the screen to lie on its side again.</summary>
    private bool _presentWaiting;

    public LivingChat(LivingBase parentBase)
    {
        _scene = parentBase;
        _bubbles = new ChatBubbles(parentBase, _records, _settings);
        _room = new ChatRoom(parentBase, _records, _settings);
        _input = new ChatInput(Write);
        _settings.Read();
    }

    public enum Phase
    {
        ChatLog,
        ChatAddLog,
        ChatLogWait,
        UpdateMsk,
        Update,
        ChangeOrientation,
        WaitChangeOrientation,
        OpenFirstPopup,
        WaitFirstPopup,
    }

    public enum OrientationState { Landscape, Portrait }

    public enum ButtonKind
    {
        Update,
        Write,
        MyFarm,
        Friend,
        BBS,
        Fixed,
        Interior,
        Topic,
        Living,
        CoupleFarm,
        Present,
        AvatarPositionSwap,
        Photo,
        ChangeOrientation,
        PortraitUpdate,
        PortraitWrite,
        PortraitCoupleFarm,
        PortraitPresent,
        PortraitClothes,
    }

    /// <summary>The two partners of the room, in answer order.</summary>
    public List<CoupleChatUserData> CoupleUserList => _records.Users;

    /// <summary>The messages held, newest first.</summary>
    public List<ChatLine> ChatLogList => _records.Messages;

    /// <summary>The orientation that the view was built for.</summary>
    public OrientationState BuiltOrientation { get; private set; }

    protected override string LogName => "LivingChat";

    protected override ScreenPlane Plane => new(LayerName.Gui, 10);

    public static OrientationState Orientation =>
        ScreenLayout.IsPortrait ? OrientationState.Portrait : OrientationState.Landscape;

    /// <summary>The picture of a button in a look, 0 normal and 1 pressed; empty for a kind without one.</summary>
    public static string GetButtonName(ButtonKind kind, int count) =>
        ButtonPictures.TryGetValue(kind, out var prefix) ? prefix + count.ToString(CultureInfo.InvariantCulture) : "";

    public void ChangePhase(Phase next) => Enter(ref _phase, next);

    protected override void OnUpdate()
    {
        _bubbles.Fade.Update();
        switch (_phase)
        {
            case Phase.ChatLog:
                Load(older: false);
                break;
            case Phase.ChatAddLog:
                Load(older: true);
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadMaskActive(false);
                ChangePhase(_settings.WasNoticeSeen(Player.CoupleIndex) ? Phase.Update : Phase.OpenFirstPopup);
                break;
            case Phase.Update:
                UpdateList();
                break;
            case Phase.ChangeOrientation:
                Turn();
                break;
            case Phase.WaitChangeOrientation:
                WaitForTurn();
                break;
            case Phase.OpenFirstPopup:
                if (Shell.Loading.IsLoading)
                    break;
                _scene.ChatFirstPopup.Open();
                ChangePhase(Phase.WaitFirstPopup);
                break;
            case Phase.WaitFirstPopup:
                if (_scene.ChatFirstPopup.IsOpen)
                    break;
                _settings.NoticeSeen(Player.CoupleIndex);
                ChangePhase(Phase.Update);
                break;
        }
    }

    protected override void InitView(GuiView view)
    {
        var isPortrait = ScreenLayout.IsPortrait;
        _room.Show(isPortrait);
        _bubbles.Build(view, isPortrait);
        if (isPortrait)
            AddPortraitButtons(view);
        else
            AddLandscapeButtons(view);
        _room.AddTouches(view);
        _input.Build(view);
        ShortMenuFunc.SetShortMenuActive(!isPortrait, ShortMenuFunc.WholeBar);
        // The greeting opens once the messages are in: its pictures are painted while they are asked for.
        if (!_settings.WasNoticeSeen(Player.CoupleIndex))
            _scene.ChatFirstPopup.Foresee();
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        BuiltOrientation = Orientation;
        Shell.RequestUnloadUnusedAssets();
    }

    protected override void OnClosed()
    {
        _bubbles.Fade.Reset();
        ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        ShortMenuFunc.SetShortMenuActive(true);
    }

    private Gui3DTextureBase Button(GuiView view, ButtonKind kind, Place at, Action action, Anchor anchor) =>
        view.Button(GetButtonName(kind, 0)[..^2], at, "tap", action, anchor).Named(kind.ToString());

    /// <summary>A button just left of another, their top edges level.</summary>
    private Gui3DTextureBase LeftOf(GuiView view, Gui3DTextureBase other, ButtonKind kind, Action action) =>
        Button(view, kind, Place.Center, action, Anchor.MiddleCenter)
            .Aligned(Anchor.UpperRight, new Vector2(other.Bounds.Min.X, other.Bounds.Max.Y));

    private void AddLandscapeButtons(GuiView view)
    {
        var farm = Button(view, ButtonKind.CoupleFarm, (1, 1), LivingBase.OpenCoupleFarm, Anchor.UpperRight);
        var update = LeftOf(view, farm, ButtonKind.Update, OnReload);
        var write = LeftOf(view, update, ButtonKind.Write, OnWrite);
        var fixedPhrase = LeftOf(view, write, ButtonKind.Fixed, OnFixedPhrase).LeadsTo(BoardDefineText.Opening);
        var present = LeftOf(view, fixedPhrase, ButtonKind.Present, OnPresent);
        var interior = LeftOf(view, present, ButtonKind.Interior, OnInterior);
        var swap = LeftOf(view, interior, ButtonKind.AvatarPositionSwap, OnPositionSwap);

        // Only the couple writes, gives and rearranges; a visitor reads.
        Gui3DTextureBase[] partnersOnly = [write, fixedPhrase, present, interior, swap];
        view.Bind(() => Array.ForEach(partnersOnly, button => button.Shown = _records.IsPartner));

        var plate = view.Picture("wnd_chat_014", (0, 0.104), Anchor.MiddleLeft);
        plate.Moved(0.03f * plate.Width, 0);
        view.Over(plate).Nearer()
            .Text(() => _records.Count.ToString("#,0", CultureInfo.InvariantCulture), 34, (0.56, 0.5));
        var photo = Button(view, ButtonKind.Photo, Place.Center, OnPhoto, Anchor.MiddleCenter)
            .Aligned(Anchor.LowerCenter, new Vector2(plate.Bounds.Center.X, plate.Bounds.Max.Y));
        Button(view, ButtonKind.ChangeOrientation, Place.Center, OnChangeOrientation, Anchor.MiddleCenter)
            .Aligned(Anchor.LowerLeft, new Vector2(view.Point((0.005, 0)).X, photo.Bounds.Max.Y));
    }

    private void AddPortraitButtons(GuiView view)
    {
        var update = Button(view, ButtonKind.PortraitUpdate, (1, 1), OnReload, Anchor.UpperRight);
        var turn = Button(view, ButtonKind.ChangeOrientation, Place.Center, OnChangeOrientation, Anchor.MiddleCenter);
        turn.Aligned(Anchor.UpperRight, new Vector2(update.Bounds.Min.X - 0.2f * update.Width, update.Bounds.Max.Y));
        var farm = Step(turn, ButtonKind.PortraitCoupleFarm, LivingBase.OpenCoupleFarm);
        var present = Step(farm, ButtonKind.PortraitPresent, OnPresent);
        var clothes = Step(present, ButtonKind.PortraitClothes, OnClothes);

        var strip = view.Picture("black_alpha", (0.5, 0), Anchor.LowerCenter);
        var bar = view.Nearer().Button("button_chat_03", (0.5, 0), "tap", OnWrite, Anchor.LowerCenter)
            .Named(ButtonKind.PortraitWrite.ToString());
        bar.Scaled(0.98f * view.Width / bar.Width);
        bar.Moved(0, 0.15f * bar.Height);
        strip.Sized(view.Width, 1.3f * bar.Height);
        var prompt = view.Over(bar).Nearer().Text(PortraitPrompt, 56, (0.45, 0.5));

        // The same buttons as on the side: a visitor only reads.
        Gui3DTextureBase[] partnersOnly = [present, clothes, bar];
        view.Bind(() =>
        {
            var isPartner = _records.IsPartner;
            Array.ForEach(partnersOnly, button => button.Shown = isPartner);
            (prompt.Shown, strip.Shown) = (isPartner, isPartner);
        });

        Gui3DTextureBase Step(Gui3DTextureBase from, ButtonKind kind, Action action) =>
            Button(view, kind, Place.Center, action, Anchor.MiddleCenter)
                .Aligned(Anchor.UpperRight, new Vector2(from.Bounds.Min.X - 0.2f * from.Width, from.Bounds.Max.Y));
    }

    /// <summary>Reads a page, newest or older; the chat waits for it.</summary>
    private void Load(bool older)
    {
        ChangePhase(Phase.ChatLogWait);
        _records.Load(older, OnRead, AfterRefusal);
    }

    /// <summary>A write is answered while the chat goes on.</summary>
    private void Write(string message) => _records.Write(message, OnRead, AfterRefusal);

    /// <summary>Shows what an answer brought, and tells of what the player gained.</summary>
    private void OnRead(ChatAnswer answer)
    {
        if (!_records.Appending)
            _room.ReloadWhenUpdated(answer.InteriorUpdated ?? "");
        if (_bubbles.Show())
        {
            Refresh();
            _room.PlaceFigures();
            _bubbles.FadeIn();
            SceneChanges.LoadScreenIndicator(false);
        }

        GameData.Gains.ReadSocialGains(answer);
        _scene.MarriageLevelUpPopup.ReportGains(() => { });
        UserData.FarmCouple.NewChat = false;
        if (_phase == Phase.ChatLogWait)
            ChangePhase(Phase.UpdateMsk);
    }

    /// <summary>Where the player goes on from the error window of a refused call, as its code says.</summary>
    public void AfterRefusal(int code, ChatAnswer answer)
    {
        const int notACouple = 1, badText = 2;
        switch (code)
        {
            case notACouple:
                Destinations.OwnFarm();
                break;
            case badText when answer.TextError == BannedWord:
                ChangePhase(Phase.ChatLog);
                break;
            default:
                SceneChanges.ChangeScene(SceneName.Living);
                break;
        }
    }

    private void OnReload()
    {
        SceneChanges.LoadScreenIndicator(true);
        _bubbles.Stop();
        _bubbles.Fade.Pending = true;
        ChangePhase(Phase.ChatLog);
    }

    /// <summary>The boards' phrases, copied to be pasted here; the chat and the room wait hidden meanwhile.</summary>
    private void OnFixedPhrase()
    {
        _bubbles.Stop();
        _scene.BoardDefineText.SetInfo(Owner, () => { }, _scene.InteriorManager.Owner);
    }

    /// <summary>Gives the screen to the room's own buttons, whose living button brings the chat back.</summary>
    private void OnInterior()
    {
        _bubbles.Stop();
        var room = _scene.InteriorManager;
        ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
        Owner.SetActive(false);
        room.SetButton(true);
        room.SetGuiLivingFunc(new() { OnUpAsButton = _ => BackFromRoom() });
        SceneChanges.LoadScreenIndicator(false);
    }

    /// <summary>Leaves any editing unsaved, puts the room's buttons away and shows the chat again.</summary>
    private void BackFromRoom()
    {
        SoundPlayer.PlaySE("back");
        var room = _scene.InteriorManager;
        room.PressBackButton();
        room.SetButton(false);
        ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        Owner.SetActive(true);
    }

    private static void OnPhoto()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.Photo(AppGameData.PhotoViewMode.Couple);
    }

    private static void OnClothes()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.Clothes();
    }

    private void OnPositionSwap()
    {
        _settings.SwapPositions();
        OnReload();
    }

    private void OnChangeOrientation()
    {
        _bubbles.Stop();
        ChangePhase(Phase.ChangeOrientation);
    }

    /// <summary>The present screen opens on its side only: upright, the screen turns first.</summary>
    private void OnPresent()
    {
        _presentWaiting = true;
        if (Orientation == OrientationState.Portrait)
            ChangePhase(Phase.ChangeOrientation);
    }

    private void ShowPresentView() => PresentInterval.Check(_records.PresentStatus, _records.LastPresentAt,
        PresentInterval.OncePerInterval, _scene.PresentIntervalSend, PresentNext);

    private void PresentNext()
    {
        var spouse = _records.Spouse;
        _scene.OpenPresent(new UserStatus { Id = spouse.UserId, Name = spouse.Name, Sex = spouse.Sex });
    }

    private void OnWrite()
    {
        if (!_input.MayOpen)
            return;
        _bubbles.Stop();
        _input.Open();
    }

    /// <summary>The keyboard's close, the list's top reached, and a present that waited for the turn.</summary>
    private void UpdateList()
    {
        _input.Update();
        if (_presentWaiting && Orientation == OrientationState.Landscape)
        {
            _presentWaiting = false;
            ShowPresentView();
            return;
        }

        if (_bubbles.AtTop && _records.TakeOlderPage())
            ChangePhase(Phase.ChatAddLog);
    }

    /// <summary>Asks the screen to turn upright from its side, or back.</summary>
    private void Turn()
    {
        BuiltOrientation = Orientation;
        var upright = BuiltOrientation == OrientationState.Landscape;
        Shell.Screen.ResetChangeOrientation(
            upright ? DisplayOrientation.Portrait : DisplayOrientation.Landscape, upright);
        ChangePhase(Phase.WaitChangeOrientation);
    }

    /// <summary>Once the screen has its new shape, the view is built for it and the messages read again.</summary>
    private void WaitForTurn()
    {
        var size = ScreenLayout.ScreenSize;
        var leftPortrait = BuiltOrientation == OrientationState.Portrait;
        if (leftPortrait ? size.X < size.Y : size.Y < size.X)
            return;
        SetActive(true);
        SceneChanges.LoadScreenIndicator(true);
        _bubbles.Fade.Pending = true;
        ChangePhase(Phase.ChatLog);
    }
}
