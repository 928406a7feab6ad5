using Wendra.Game.Data.Friends;
using UIKind = Wendra.Game.Friend.FriendUserPopup.UIKind;

namespace Wendra.Game.Friend;

/// <summary>
/// The card's column of buttons under its close button: the board always second, with its marks of new threads and
/// replies, and the others as the relation to the shown user allows. A proposal that must wait stands greyed, and the
/// column's free place below says what it waits for.
/// </summary>
public sealed class UserCardColumn
{
    // Where the close button and the column stand, which the lessons' copy of the card follows.
    public const float PosxBase = 0.905f;
    public const float PosyBase = 0.805f;
    public const float ButtonScale = 0.85f;
    public const float ButtonPitch = 1.05f;

    private const int Normal = 0;
    private const int Greyed = 2;

    /// <summary>The places of the column that the relation fills; the second is always the board.</summary>
    private static readonly int[] Others = [0, 2, 3, 4];

    private GUI3DTextureBase[] _column = [];
    private GUI3DTextureBase? _bbsNewIcon;
    private GUI3DTextureBase? _bbsReplyIcon;

    /// <summary>What a greyed proposal waits for, in the column's free place under the buttons.</summary>
    private GUI3DTextBase? _proposalWait;

    /// <summary>What a place of the column shows; a greyed one does nothing and says what it waits for.</summary>
    public readonly record struct Slot(UIKind Kind, bool IsGreyed = false, string? WaitsFor = null);

    /// <summary>The close button, and the five places of the column under it, each a blank button for now.</summary>
    public void Build(GuiView view, Action onClose)
    {
        view.Button("button_193", (PosxBase, 0.95), "back", onClose);
        var previous = view.Button("button_268", (PosxBase, PosyBase), null, () => { }).Scaled(ButtonScale);
        List<GUI3DTextureBase> buttons = [previous];
        for (var i = 1; i < 5; i++)
        {
            var next = view.Button("button_268", (PosxBase, PosyBase), null, () => { }).Scaled(ButtonScale);
            next.Moved(0, -ButtonPitch * i * next.Height);
            buttons.Add(next);
        }

        _column = [.. buttons];

        // A greyed proposal leaves the last place free: the reason stands there.
        _proposalWait = view.Over(_column[^1]).Text("", 30, Place.Center).Hidden();
        _column[1].LeadsTo(Openings.Board);
        var marks = view.Over(_column[1]).Nearer();
        _bbsNewIcon = marks.Picture("icon_015", (0, 1)).Hidden();
        _bbsReplyIcon = marks.Picture("icon_014", (1, 1)).Hidden();
    }

    /// <summary>
    /// The first, third, fourth and fifth buttons, by the relation: the player's own card leads to their own things,
    /// a stranger's and a requester's to the request's steps, and a friend's to presents, and to a proposal between
    /// two singles.
    /// </summary>
    public static Slot?[] SlotsFor(FriendUser user)
    {
        var present = new Slot(UIKind.PresentButton);
        var coupleFarm = new Slot(UIKind.CoupleFarmButton);
        if (user.UserId == Player.Id)
        {
            Slot? couple = user.CoupleIndex != -1 ? coupleFarm : null;
            return [new(UIKind.FarmButton), new(UIKind.ClothButton), new(UIKind.InteriorButton), couple];
        }

        return user.Friend switch
        {
            0 => [new(UIKind.FarmButton), new(UIKind.FriendRequest), null, null],
            2 => [new(UIKind.FarmButton), new(UIKind.FriendRequestCancel), null, null],
            not 1 => [new(UIKind.FarmButton), new(UIKind.FriendRequestConfirm), null, null],
            _ when user.CoupleIndex != -1 => [new(UIKind.OtherFarmButton), present, coupleFarm, null],
            _ when Player.IsMarried => [new(UIKind.OtherFarmButton), present, null, null],
            _ => [new(UIKind.OtherFarmButton), Proposal(user), present, null],
        };
    }

    /// <summary>
    /// Between two singles: greyed until they are close enough and the player's level allows it, saying which of the
    /// two it waits for.
    /// </summary>
    private static Slot Proposal(FriendUser user)
    {
        var need = GameData.Events.GetEventInfoParam0Core(EventKind.ProposeFS, AppDefine.ProposeFriendshipNeed);
        if (user.Friendship < need)
            return new(UIKind.ProposeButton, IsGreyed: true, $"好感度{need}で\nプロポーズできます");
        if (user.SendProposalStatus == 1)
            return new(UIKind.ProposeCancel);
        if (user.RecvProposalStatus == 1)
            return new(UIKind.ProposeConfirm);
        return Player.MarriyLevel < AppDefine.ProposeMarriageLevelNeed
            ? new(UIKind.ProposeButton, IsGreyed: true, $"婚活Lv{AppDefine.ProposeMarriageLevelNeed}で\nプロポーズできます")
            : new(UIKind.ProposeButton);
    }

    /// <summary>Applies the relation rule to the column and the board's marks; each kind's action on its tap.</summary>
    public void Show(FriendUser user, Func<UIKind, Action> actionOf)
    {
        ChangeButtonFunc(_column[1], new Slot(UIKind.BBSButton), actionOf);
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
            else if (shown.Kind == UIKind.PresentButton)
                ChangeButtonFunc(button, shown, actionOf).LeadsTo(Openings.Present);
            else
                ChangeButtonFunc(button, shown, actionOf);
        }
    }

    private static GUI3DTextureBase ChangeButtonFunc(GUI3DTextureBase button, Slot slot, Func<UIKind, Action> actionOf)
    {
        var name = FriendUserPopup.GetUISpriteName(slot.Kind, Normal)[..^2];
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

    /// <summary>Closing goes back; the rest opens something.</summary>
    private static string SoundOf(UIKind kind) => kind == UIKind.BackButton ? "back" : "tap";
}
