using Wendra.Game.App.Effects;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Friend;

// The buttons that the relation to the shown user allows, and the interior contest's yell area.
public sealed partial class FriendUserPopup
{
    private const int Normal = 0;
    private const int Greyed = 2;

    private GuiView? yellArea;

    /// <summary>What a greyed proposal waits for, in the column's free place under the buttons.</summary>
    private GUI3DTextBase? proposalWait;
    private Jump? yellHeart;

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
    public static string getUISpriteName(UIKind uk, int no) => uk switch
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
            Slot? couple = userData.couple_idx != -1 ? coupleFarm : null;
            return [Farm(UIKind.FarmBtn), new(UIKind.ClothBtn, OnClothes), new(UIKind.InteriorBtn, OnInterior), couple];
        }

        return userData.friend switch
        {
            0 => [Farm(UIKind.FarmBtn), new(UIKind.FriendRequest, OnApply), null, null],
            2 => [Farm(UIKind.FarmBtn), new(UIKind.FriendRequestCancel, OnApplyConfirm), null, null],
            not 1 => [Farm(UIKind.FarmBtn), new(UIKind.FriendRequestConfirm, OnApplyRequest), null, null],
            _ when userData.couple_idx != -1 => [Farm(UIKind.OtherFarmBtn), presentBtn, coupleFarm, null],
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
        var need = GameData.getEventInfoParam0(EventKind.ProposeFS, AppDefine.PROPOSE_FRIENDSHIP_NEED);
        if (userData.friendship < need)
            return new(UIKind.ProposeBtn, null, $"好感度{need}で\nプロポーズできます");
        if (userData.send_proposal_status == 1)
            return new(UIKind.ProposeCancel, OnProposeConfirm);
        if (userData.recv_proposal_status == 1)
            return new(UIKind.ProposeConfirm, OnProposeRequest);
        return Player.marriyLevel < AppDefine.PROPOSE_MARRIAGE_LEVEL_NEED
            ? new(UIKind.ProposeBtn, null, $"婚活Lv{AppDefine.PROPOSE_MARRIAGE_LEVEL_NEED}で\nプロポーズできます")
            : new(UIKind.ProposeBtn, OnPropose);
    }

    /// <summary>Applies the relation rule to the column and the board's marks.</summary>
    private void setButton()
    {
        changeButtonFunc(column[1], new Slot(UIKind.BBSBtn, OnBBS));
        bbsNewIcon?.Shown = IsOwnCard && userData.new_topic >= 1;
        bbsReplyIcon?.Shown = userData.new_reply >= 1;
        int[] others = [0, 2, 3, 4];
        var waits = ColumnFor().Select(slot => slot?.WaitsFor).OfType<string>().FirstOrDefault();
        proposalWait?.ChangeText(waits ?? "");
        proposalWait?.ShownIf(waits is not null);
        foreach (var (index, slot) in ColumnFor().Index())
        {
            var button = column[others[index]];
            // The present screen opens as the card has dropped away, before a held button's lead is let go.
            if (slot is not { } shown)
                button.Hidden();
            else if (shown.Kind == UIKind.PresentBtn)
                changeButtonFunc(button, shown).LeadsTo(Openings.Present);
            else
                changeButtonFunc(button, shown);
        }
    }

    private static GUI3DTextureBase changeButtonFunc(GUI3DTextureBase button, Slot slot)
    {
        var name = getUISpriteName(slot.Kind, Normal)[..^2];
        button.ChangeLooks(Pictures.Looks(name));
        button.ChangeTexture(slot.IsGreyed ? Greyed : Normal);
        button.subId = (int)slot.Kind;
        button.Named(name).ShownIf(true);
        button.Touchable = !slot.IsGreyed;
        button.IsButton = !slot.IsGreyed;
        if (slot.OnTap is { } onTap)
            button.OnTap(SoundOf(slot.Kind), onTap);
        return button;
    }

    /// <summary>Closing goes back; the rest opens something.</summary>
    private static string SoundOf(UIKind kind) => kind == UIKind.BackBtn ? "back" : "tap";

    private void AddYellArea(GuiView view) => yellArea = view.Group("Yell");

    /// <summary>Out of yells, the yell button gives way to an unseen touch under the glowing refill.</summary>
    private void AddRecover(GuiView onYell)
    {
        yellBtn?.Hidden();
        onYell.Fill("null").Named("yellRecoverBtn").OnTap("tap", OnYellRecover);
        var glow = AnimControl.InstantiateAnimation(YellBlock.RecoverAnimation).Owner;
        onYell.Nearer().Put(glow, (0.5, 0.6)).Scale *= CommonFunc.ScaleGUI * 1.05f;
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
        if (yellArea is not { } area)
            return;
        area.Clear();
        var contest = interiorContestInfo;
        if (contest.contestId == -1)
            return;

        var score = Math.Clamp(contest.score, 0, AppDefine.YELL_SHOW_UPPER_LIMIT_FARM);
        if (profileBtn is null)
            return;
        var count = area.Over(profileBtn).Picture("parts_183", (1, 0.5), Anchor.MiddleLeft).Named("yellCountBG");
        count.Moved(0.2f * count.Width, 0);
        var onCount = area.Over(count).Nearer();
        onCount.Text($"{score}", 46, (0.58, 0.5)).Named("yellCountNum");
        var heart = onCount.Picture("parts_184", (0.14, 0.44)).Named("yellHeart").Owner;
        yellHeart = heart.Add<Jump>();
        yellHeart.setSaveY(heart.LocalPosition.Y);
        var reference = count;
        if (!IsOwnCard)
        {
            var ticket = area.Over(count).Picture("parts_127_1", (1, 0.5), Anchor.MiddleLeft, 0.72f).Named("yellBG");
            area.Over(ticket).Nearer().Text($"残り{Math.Max(0, contest.ticket)}", 45, Place.Center)
                .Named("yellTextObj");
            reference = yellBtn = area.Over(ticket)
                .Button("button_216", (1, 0.5), "tap", OnYell, Anchor.MiddleLeft, 0.8f).Named("yellBtn");
            if (contest.ticket < 1)
                AddRecover(area.Over(yellBtn));

            // A yell just spent, for the user last shown, makes the heart hop.
            var last = RunScope.Shared<LastYells>();
            if (last.UserId == userData.user_id && last.Ticket != contest.ticket && contest.ticket < contest.day_ticket)
                yellHeart.startJump();
            (last.UserId, last.Ticket) = (userData.user_id, contest.ticket);
        }

        area.Over(reference)
            .Button("button_406", (1, 0.5), "tap", OnSeriousYell, Anchor.MiddleLeft, 0.85f).Named("seriousYellBtn");
    }
}
