using Wendra.Game.Data.Friends;
using UiKind = Wendra.Game.Friend.FriendUserPopup.UiKind;

namespace Wendra.Game.Friend;

/// <summary>
/// The card's column of buttons under its close button: the board always second, with its marks of new threads and
/// replies, and the others as the relation to the shown user allows. A proposal that must wait stands greyed, and the
/// column's free place below says what it waits for.
/// </summary>
public sealed class UserCardColumn
{
    // Where the close button and the column stand, which the lessons' copy of the card follows.
    public const float PosXBase = 0.905f;
    public const float PosyBase = 0.805f;
    public const float ButtonScale = 0.85f;
    public const float ButtonPitch = 1.05f;

    private const int Normal = 0;
    private const int Greyed = 2;

    /// <summary>The places of the column that the relation fills; the second is always the board.</summary>
    private static readonly int[] Others = [0, 2, 3, 4];

    private Gui3DTextureBase[] _column = [];
    private Gui3DTextureBase? _bbsNewIcon;
    private Gui3DTextureBase? _bbsReplyIcon;

    /// <summary>What a greyed proposal waits for, in the column's free place under the buttons.</summary>
    private Gui3DTextBase? _proposalWait;

    /// <summary>What a place of the column shows; a greyed one does nothing and says what it waits for.</summary>
    public readonly record struct Slot(UiKind Kind, bool IsGreyed = false, string? WaitsFor = null);

    /// <summary>The close button, and the five places of the column under it, each a blank button for now.</summary>
    public void Build(GuiView view, Action onClose)
    {
        view.Button("button_193", (PosXBase, 0.95), "back", onClose);
        var previous = view.Button("button_268", (PosXBase, PosyBase), null, () => { }).Scaled(ButtonScale);
        List<Gui3DTextureBase> buttons = [previous];
        for (var i = 1; i < 5; i++)
        {
            var next = view.Button("button_268", (PosXBase, PosyBase), null, () => { }).Scaled(ButtonScale);
            next.Moved(0, -ButtonPitch * i * next.Height);
            buttons.Add(next);
        }

        _column = [.. buttons];

        // A greyed proposal leaves the last place free: the reason stands there.
        _proposalWait = view.Over(_column[^1]).Text("", 30, Place.Center).Hidden();
        _column[1].LeadsTo(Openings.Board);
        var marks = view.Over(_column[1]).Nearer();
        _bbsNewIcon = marks.Picture("icon_015", (0, 1)).Hidden();
        // The mark of new replies ends where the button does, which stands close to the card's frame.
        _bbsReplyIcon = marks.Picture("icon_014", (1, 1), Anchor.MiddleRight).Hidden();
    }

    /// <summary>
    /// The first, third, fourth and fifth buttons, by the relation: the player's own card leads to their own things,
    /// a stranger's and a requester's to the request's steps, and a friend's to presents, and to a proposal between
    /// two singles.
    /// </summary>
    public static Slot?[] SlotsFor(FriendUser user)
    {
        var present = new Slot(UiKind.PresentButton);
        var coupleFarm = new Slot(UiKind.CoupleFarmButton);
        if (user.UserId == Player.Id)
        {
            Slot? couple = user.CoupleIndex != -1 ? coupleFarm : null;
            return [new(UiKind.FarmButton), new(UiKind.ClothButton), new(UiKind.InteriorButton), couple];
        }

        return user.Friend switch
        {
            0 => [new(UiKind.FarmButton), new(UiKind.FriendRequest), null, null],
            2 => [new(UiKind.FarmButton), new(UiKind.FriendRequestCancel), null, null],
            not 1 => [new(UiKind.FarmButton), new(UiKind.FriendRequestConfirm), null, null],
            _ when user.CoupleIndex != -1 => [new(UiKind.OtherFarmButton), present, coupleFarm, null],
            _ when Player.IsMarried => [new(UiKind.OtherFarmButton), present, null, null],
            _ => [new(UiKind.OtherFarmButton), Proposal(user), present, null],
        };
    }

    /// <summary>
    /// Between two singles: greyed until they are close enough and the player's level allows it, saying which of the
    /// two it waits for.
    /// </summary>
    private static Slot Proposal(FriendUser user)
    {
        var need = GameData.Events.GetEventInfoParam0(EventKind.ProposeFS, ServerRules.ProposeFriendshipNeed);
        if (user.Friendship < need)
            return new(UiKind.ProposeButton, IsGreyed: true, $"好感度{need}で\nプロポーズできます");
        if (user.SendProposalStatus == 1)
            return new(UiKind.ProposeCancel);
        if (user.RecvProposalStatus == 1)
            return new(UiKind.ProposeConfirm);
        return Player.MarriageLevel < ServerRules.ProposeMarriageLevelNeed
            ? new(UiKind.ProposeButton, IsGreyed: true, $"婚活Lv{ServerRules.ProposeMarriageLevelNeed}で\nプロポーズできます")
            : new(UiKind.ProposeButton);
    }

    /// <summary>Applies the relation rule to the column and the board's marks; each kind's action on its tap.</summary>
    public void Show(FriendUser user, Func<UiKind, Action> actionOf)
    {
        ChangeButtonFunc(_column[1], new Slot(UiKind.BoardButton), actionOf);
        var isOwnCard = user.UserId == Player.Id;
        _bbsNewIcon?.Shown = isOwnCard && user.NewTopic >= 1;
        _bbsReplyIcon?.Shown = user.NewReply >= 1;
        var slots = SlotsFor(user);
        var waits = slots.Select(slot => slot?.WaitsFor).OfType<string>().FirstOrDefault();
        _proposalWait?.ChangeText(waits ?? "");
        _proposalWait?.ShownIf(waits is not null);
        foreach (var (index, slot) in slots.Index())
        {
            var button = _column[Others[index]];
            // The present screen opens as the card has dropped away, before a held button's lead is let go.
            if (slot is not { } shown)
                button.Hidden();
            else if (shown.Kind == UiKind.PresentButton)
                ChangeButtonFunc(button, shown, actionOf).LeadsTo(Openings.Present);
            else
                ChangeButtonFunc(button, shown, actionOf);
        }
    }

    private static Gui3DTextureBase ChangeButtonFunc(Gui3DTextureBase button, Slot slot, Func<UiKind, Action> actionOf)
    {
        var name = FriendUserPopup.GetUiSpriteName(slot.Kind, Normal)[..^2];
        button.ChangeLooks(Pictures.Looks(name));
        button.ChangeTexture(slot.IsGreyed ? Greyed : Normal);
        button.SubId = (int)slot.Kind;
        button.Named(name).ShownIf(true);
        button.Touchable = !slot.IsGreyed;
        button.IsButton = !slot.IsGreyed;
        if (!slot.IsGreyed)
            button.OnTap(SoundOf(slot.Kind), actionOf(slot.Kind));
        return button;
    }

    /// <summary>
    /// Closing goes back; the rest opens something. The present and request buttons sound only when they may go on:
    /// inside the interval, or with every friend slot taken, the refusal sounds as an error alone.
    /// </summary>
    private static string? SoundOf(UiKind kind) => kind switch
    {
        UiKind.BackButton => "back",
        UiKind.PresentButton or UiKind.FriendRequest => null,
        _ => "tap",
    };
}
