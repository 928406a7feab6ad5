using Wendra.Game.Data.Friends;
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Invites the player to thank the giver of a gift just taken, with a post on the giver's board, and then offers a
/// present in return. Each showing starts from the ready-made thanks.
/// </summary>
public sealed class MyHomeWarehousePresentReply(WarehousePopups popups) : SlidePopup
{
    public const string DefaultComment = "素敵なプレゼントをありがとう！";

    private const int CommentMax = 32;
    private const int CommentSize = 50;

    private UserGift _userGift = new();
    private FriendUser? _friendUser;
    private string _tempComment = DefaultComment;
    private bool _posted;

    protected override PopupShape Shape => new(0.6075f, 0.90291f) { Center = (0.5, 0.53), HidesStatusBar = true };

    private int SenderId => _userGift.SenderId;

    /// <summary>Opens for a gift, with its giver's record when the gift list gave one.</summary>
    public void Show(UserGift gift, FriendUser? giver)
    {
        (_userGift, _friendUser, _tempComment, _posted) = (gift, giver, DefaultComment, false);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var keyBoard = KeyboardField.Create(view, OnTyped);
        keyBoard.WhenCanceled = CanceledText.Taken;
        view.Text("送ってくれたユーザにお礼を書きましょう。", 52, (0.5, 0.75), Anchor.UpperCenter)
            .ShrunkToFit(0.95f * view.Width);

        var size = ScreenLayout.ScreenSize * new Vector2(0.54f, 0.27f);
        var box = view.Frame("b_parts053", size, (0.5, 0.45)).OnTap(null, () => keyBoard.Open(_tempComment));
        // The comment is broken into lines afresh whenever it changes, so that a long one keeps to its box.
        var comment = view.Over(box).Nearer().Text("", CommentSize, Place.Center).Plain();
        view.Bind(() =>
        {
            comment.ChangeText(_tempComment);
            comment.Wrapped((int)(0.9f * size.X));
        });

        view.Text(() => _posted ? "お礼を書き込みました" : "", 46, (0.5, 0.3), Anchor.UpperCenter);
        GuiElement[] before =
        [
            // Opening the keyboard is silent, as the box's own tap is.
            view.Button("button_028", (0.5, 0.12), null, () => keyBoard.Open(_tempComment)).Scaled(1, 1.1f),
            view.Button("button_056", (0.75, 0.12), "tap", OnWrite, scale: 0.85f),
            view.Button("button_193", (0.25, 0.12), "back", OnNo),
        ];

        // Once the thanks have gone, the end button stands alone in the middle.
        var after = view.Button("button_193", (0.5, 0.12), "back", OnNo);
        view.Bind(() =>
        {
            foreach (var button in before)
                button.Shown = !_posted;
            after.Shown = _posted;
        });
    }

    private void OnTyped(string text)
    {
        var line = text.Replace("\r", "").Replace("\n", "");
        _tempComment = line.Length > CommentMax ? TextCutting.CutToUnits(line, CommentMax) : line;
        DebugLog.Info("keyboard text : " + _tempComment);
        Refresh();
    }

    private void OnWrite()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.BoardPostTopic, new(OwnerId: SenderId, Text: _tempComment), OnPostTopic, afterError: Hide);
    }

    private void OnPostTopic(PostTopicAnswer _)
    {
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadAndServerObjectActive(false);
        _posted = true;
        Refresh();
        Shell.RiseMessagePopup("お礼のコメントを送りました");
        Shell.Loading.LoadMaskActive(false);
    }

    private void OnNo()
    {
        HandsOver = _friendUser is not null;
        Hide();
        if (_friendUser is { } giver)
        {
            popups.MyWareReturnGift.Show(_userGift, giver);
            return;
        }

        Shell.ShowError("プレゼントしてくれたユーザーの\n情報取得に失敗しました。",
            () => popups.Host.ReloadWarehouse(WarehouseKind.Gift, 0));
    }
}
