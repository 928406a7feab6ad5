using Wendra.Game.App.Effects;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Friend;

// The buttons that the relation to the shown user allows, and the interior contest's yell area.
public sealed partial class FriendUserPopup
{
    private const int Normal = 0;
    private const int Greyed = 2;

    private GuiView? _yellArea;

    /// <summary>What a greyed proposal waits for, in the column's free place under the buttons.</summary>
    private GUI3DTextBase? _proposalWait;
    private Jump? _yellHeart;

    /// <summary>The kinds of the card's pictures, whose sprites are named by kind and variant.</summary>
    public enum UIKind
    {
        BackBtn,
        ProfileBtn,
        BBSBtn,
        FarmBtn,
        ProposeBtn,
        PresentBtn,
        CoupleFarmBtn,
        ClothBtn,
        OtherFarmBtn,
        InteriorBtn,
        FriendRequest,
        FriendRequestCancel,
        FriendRequestConfirm,
        ProposeConfirm,
        ProposeCancel,
        Divorce,
        AvatarGood,
        MarriageIcon,
        YellRecover,
        Yell,
        SeriousYell,
    }

    private static readonly Dictionary<UIKind, string> SpritePrefixes = new()
    {
        [UIKind.BackBtn] = "button_193_",
        [UIKind.ProfileBtn] = "button_271_",
        [UIKind.BBSBtn] = "button_268_",
        [UIKind.FarmBtn] = "button_267_",
        [UIKind.ProposeBtn] = "button_269_",
        [UIKind.PresentBtn] = "button_270_",
        [UIKind.CoupleFarmBtn] = "button_a004_",
        [UIKind.ClothBtn] = "button_a003_",
        [UIKind.OtherFarmBtn] = "button_a001_",
        [UIKind.InteriorBtn] = "button_352_",
        [UIKind.FriendRequest] = "button_312_",
        [UIKind.FriendRequestCancel] = "button_292_",
        [UIKind.FriendRequestConfirm] = "button_291_",
        [UIKind.ProposeConfirm] = "button_293_",
        [UIKind.ProposeCancel] = "button_294_",
        [UIKind.Divorce] = "button_299_",
        [UIKind.AvatarGood] = "button_383_",
        [UIKind.YellRecover] = "button_216_",
        [UIKind.Yell] = "button_216_",
        [UIKind.SeriousYell] = "button_406_",
    };

    /// <summary>The sprite of a kind in a variant: 0 normal, 1 pressed, 2 greyed; empty for none.</summary>
    public static string GetUISpriteName(UIKind uk, int no) => uk switch
    {
        UIKind.MarriageIcon => no switch { 0 => "icon_010", 1 => "icon_011", _ => "" },
        _ when SpritePrefixes.TryGetValue(uk, out var prefix) => prefix + no,
        _ => "",
    };

    /// <summary>What a button of the column shows and does; null hides it.</summary>
    private readonly record struct Slot(UIKind Kind, Action? OnTap, string? WaitsFor = null)
    {
        public bool IsGreyed => OnTap is null;
    }

    /// <summary>The first, third, fourth and fifth buttons, by the relation; the second is always the board.</summary>
    private Slot?[] ColumnFor()
    {
        Slot Farm(UIKind kind) => new(kind, OnFarmHelp);
        var presentBtn = new Slot(UIKind.PresentBtn, OnPresent);
        var coupleFarm = new Slot(UIKind.CoupleFarmBtn, OnCoupleFarm);
        if (IsOwnCard)
        {
            Slot? couple = _userData.CoupleIdx != -1 ? coupleFarm : null;
            return [Farm(UIKind.FarmBtn), new(UIKind.ClothBtn, OnClothes), new(UIKind.InteriorBtn, OnInterior), couple];
        }

        return _userData.Friend switch
        {
            0 => [Farm(UIKind.FarmBtn), new(UIKind.FriendRequest, OnApply), null, null],
            2 => [Farm(UIKind.FarmBtn), new(UIKind.FriendRequestCancel, OnApplyConfirm), null, null],
            not 1 => [Farm(UIKind.FarmBtn), new(UIKind.FriendRequestConfirm, OnApplyRequest), null, null],
            _ when _userData.CoupleIdx != -1 => [Farm(UIKind.OtherFarmBtn), presentBtn, coupleFarm, null],
            _ when Player.IsMarried => [Farm(UIKind.OtherFarmBtn), presentBtn, null, null],
            _ => [Farm(UIKind.OtherFarmBtn), Proposal(), presentBtn, null],
        };
    }

    /// <summary>
    /// Between two singles: greyed until they are close enough and the player's level allows it, saying which of the
    /// two it waits for.
    /// </summary>
    private Slot Proposal()
    {
        var need = GameData.Events.GetEventInfoParam0Core(EventKind.ProposeFS, AppDefine.ProposeFriendshipNeed);
        if (_userData.Friendship < need)
            return new(UIKind.ProposeBtn, null, $"好感度{need}で\nプロポーズできます");
        if (_userData.SendProposalStatus == 1)
            return new(UIKind.ProposeCancel, OnProposeConfirm);
        if (_userData.RecvProposalStatus == 1)
            return new(UIKind.ProposeConfirm, OnProposeRequest);
        return Player.MarriyLevel < AppDefine.ProposeMarriageLevelNeed
            ? new(UIKind.ProposeBtn, null, $"婚活Lv{AppDefine.ProposeMarriageLevelNeed}で\nプロポーズできます")
            : new(UIKind.ProposeBtn, OnPropose);
    }

    /// <summary>Applies the relation rule to the column and the board's marks.</summary>
    private void SetButton()
    {
        ChangeButtonFunc(_column[1], new Slot(UIKind.BBSBtn, OnBBS));
        _bbsNewIcon?.Shown = IsOwnCard && _userData.NewTopic >= 1;
        _bbsReplyIcon?.Shown = _userData.NewReply >= 1;
        int[] others = [0, 2, 3, 4];
        var waits = ColumnFor().Select(slot => slot?.WaitsFor).OfType<string>().FirstOrDefault();
        _proposalWait?.ChangeText(waits ?? "");
        _proposalWait?.ShownIf(waits is not null);
        foreach (var (index, slot) in ColumnFor().Index())
        {
            var button = _column[others[index]];
            // The present screen opens as the card has dropped away, before a held button's lead is let go.
            if (slot is not { } shown)
                button.Hidden();
            else if (shown.Kind == UIKind.PresentBtn)
                ChangeButtonFunc(button, shown).LeadsTo(Openings.Present);
            else
                ChangeButtonFunc(button, shown);
        }
    }

    private static GUI3DTextureBase ChangeButtonFunc(GUI3DTextureBase button, Slot slot)
    {
        var name = GetUISpriteName(slot.Kind, Normal)[..^2];
        button.ChangeLooks(Pictures.Looks(name));
        button.ChangeTexture(slot.IsGreyed ? Greyed : Normal);
        button.SubId = (int)slot.Kind;
        button.Named(name).ShownIf(true);
        button.Touchable = !slot.IsGreyed;
        button.IsButton = !slot.IsGreyed;
        if (slot.OnTap is { } onTap)
            button.OnTap(SoundOf(slot.Kind), onTap);
        return button;
    }

    /// <summary>Closing goes back; the rest opens something.</summary>
    private static string SoundOf(UIKind kind) => kind == UIKind.BackBtn ? "back" : "tap";

    private void AddYellArea(GuiView view) => _yellArea = view.Group("Yell");

    /// <summary>Out of yells, the yell button gives way to an unseen touch under the glowing refill.</summary>
    private void AddRecover(GuiView onYell)
    {
        _yellBtn?.Hidden();
        onYell.Fill("null").Named("yellRecoverBtn").OnTap("tap", OnYellRecover);
        var glow = AnimControl.InstantiateAnimation(YellBlock.RecoverAnimation).Owner;
        onYell.Nearer().Put(glow, (0.5, 0.6)).Scale *= ScreenLayout.ScaleGUI * 1.05f;
    }

    /// <summary>Whose yell area was last shown, and with how many of the player's yells, in any scene.</summary>
    private sealed class LastYells
    {
        public int UserId { get; set; }
        public int Ticket { get; set; }
    }

    /// <summary>The interior contest's yells for the shown user; nothing while no such contest runs.</summary>
    private void UpdateYell()
    {
        if (_yellArea is not { } area)
            return;
        area.Clear();
        var contest = InteriorContestInfo;
        if (contest.ContestId == -1)
            return;

        var score = Math.Clamp(contest.Score, 0, AppDefine.YellShowUpperLimitFarm);
        if (_profileBtn is null)
            return;
        var count = area.Over(_profileBtn).Picture("parts_183", (1, 0.5), Anchor.MiddleLeft).Named("yellCountBG");
        count.Moved(0.2f * count.Width, 0);
        var onCount = area.Over(count).Nearer();
        onCount.Text($"{score}", 46, (0.58, 0.5)).Named("yellCountNum");
        var heart = onCount.Picture("parts_184", (0.14, 0.44)).Named("yellHeart").Owner;
        _yellHeart = heart.Add<Jump>();
        _yellHeart.SetSaveY(heart.LocalPosition.Y);
        var reference = count;
        if (!IsOwnCard)
        {
            var ticket = area.Over(count).Picture("parts_127_1", (1, 0.5), Anchor.MiddleLeft, 0.72f).Named("yellBG");
            area.Over(ticket).Nearer().Text($"残り{Math.Max(0, contest.Ticket)}", 45, Place.Center)
                .Named("yellTextObj");
            reference = _yellBtn = area.Over(ticket)
                .Button("button_216", (1, 0.5), "tap", OnYell, Anchor.MiddleLeft, 0.8f).Named("yellBtn");
            if (contest.Ticket < 1)
                AddRecover(area.Over(_yellBtn));

            // A yell just spent, for the user last shown, makes the heart hop.
            var last = RunScope.Shared<LastYells>();
            if (last.UserId == _userData.UserId && last.Ticket != contest.Ticket && contest.Ticket < contest.DayTicket)
                _yellHeart.StartJump();
            (last.UserId, last.Ticket) = (_userData.UserId, contest.Ticket);
        }

        area.Over(reference)
            .Button("button_406", (1, 0.5), "tap", OnSeriousYell, Anchor.MiddleLeft, 0.85f).Named("seriousYellBtn");
    }
}
