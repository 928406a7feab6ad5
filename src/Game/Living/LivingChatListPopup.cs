using Wendra.Game.Board;
using Wendra.Game.Data.Couples;
using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>
/// A tapped message with its writer, time and goods, and what may be done with it: the player's own is deleted or
/// its goods listed, the spouse's given a good, and either reported.
/// </summary>
public sealed class LivingChatListPopup(LivingBase parentBase) : SlidePopup
{
    /// <summary>The longest message shown whole, in UTF-16 units; a longer one is cut and ends in "…".</summary>
    public const int LongestShown = 32;

    private const float PortraitShiftTextX = 0.03f;

    /// <summary>The least space between the writer's name and the time, in widths of the panel.</summary>
    private const float NameGap = 0.02f;

    private ChatLine _message = new();
    private CoupleChatUserData _writer = new();
    private List<CoupleChatUserData> _users = [];
    private ChatRecords.MessageKind _kind;

    protected override PopupShape Shape => ScreenLayout.IsPortrait
        ? new(0.95f, 0.45f) { HidesStatusButtons = true }
        : new(0.72535f, 0.85291f) { HidesStatusButtons = true };

    /// <summary>Opens on a message, its writer (an empty record when unknown) and the room's users.</summary>
    public void Show(
        ChatLine message, CoupleChatUserData writer, List<CoupleChatUserData> users, ChatRecords.MessageKind of)
    {
        (_message, _writer, _users, _kind) = (message, writer, users, of);
        Open();
    }

    /// <summary>The words as the pop-up shows them: a long message cut whole characters short, with "…".</summary>
    public static string ShownText(ChatLine message)
    {
        var text = ChatTexts.Shown(message);
        return ChatTexts.IsRemoved(message) || text.Length <= LongestShown
            ? text
            : TextCutting.CutToUnits(text, LongestShown - 1) + "…";
    }

    protected override void InitView(GuiView view)
    {
        var shift = ScreenLayout.IsPortrait ? PortraitShiftTextX : 0;
        var panel = view.Picture("parts_015_0", (0.5, 0.8)).Sized(0.876f * view.Width, 0.234f * view.Height);
        var onPanel = view.Over(panel).Nearer();
        var frame = onPanel.Picture("parts_017", (0.0353, 0.1157), Anchor.LowerLeft);
        var middle = frame.Bounds.Center;
        frame.Scaled(1.05f).Aligned(Anchor.MiddleCenter, middle);
        onPanel.Nearer().AddFace(frame, _writer.UserId, _writer.Sex, _writer.Avatar.Hash);
        var time = onPanel.Text(ChatTexts.Time(_message), 56, (0.983, 0.7629), Anchor.MiddleRight);
        // A long name gives way to the time beside it, which leaves it less room on the narrower upright panel.
        var nameAt = onPanel.Point((0.2083 + shift, 0.7629));
        var room = Math.Min(0.45f * panel.Width, time.Bounds.Min.X - nameAt.X - NameGap * panel.Width);
        onPanel.Text(_writer.Name, 56, (0.2083 + shift, 0.7629), Anchor.MiddleLeft).Plain().ShrunkToFit(room);
        var text = onPanel.Text(ShownText(_message), 46, (0.2083 + shift, 0.58), Anchor.UpperLeft).Plain()
            .Wrapped((int)(0.75f * panel.Width));
        if (ChatTexts.IsRemoved(_message))
            text.ChangeColor(BoardPosts.DeletedColor);
        if (_message.Good >= 1)
        {
            onPanel.Picture("icon_030_1", (0.9299, 0.1846));
            onPanel.Text($"{_message.Good}", 52, (0.962, 0.1846), Anchor.MiddleLeft);
        }

        var (delete, goodList, good, report) = Offers(_message, _kind);
        view.Button("button_311", (0.3, 0.3), "tap", OnReport).ShownIf(report);
        view.Button("button_310", (0.7, 0.3), "tap", OnDelete).ShownIf(delete);
        view.Button("button_309", (0.5, 0.5), "tap", OnGoodOwn).ShownIf(goodList);
        view.Button("button_308", (0.5, 0.5), "tap", OnGoodOther).ShownIf(good);
        view.Button("button_193", (0.5, 0.12), "back", Hide);
    }

    /// <summary>Which of delete, the list of goods, good and report a message offers.</summary>
    public static ChatOffers Offers(ChatLine message, ChatRecords.MessageKind kind)
    {
        var isShown = message.State == BoardStateKind.None;
        return kind switch
        {
            ChatRecords.MessageKind.Own => new(isShown, message.Good > 0, false, false),
            ChatRecords.MessageKind.Partner => new(false, false, message.Good == 0, isShown),
            _ => new(false, false, false, isShown),
        };
    }

    private void OnGoodOther() => Api.Call(
        Calls.CoupleChat,
        new(Good: _message.Idx),
        answer =>
        {
            Shell.Loading.HideLoading();
            GameData.Gains.ReadSocialGains(answer);
            Hide();
            parentBase.LivingChat.ChangePhase(LivingChat.Phase.ChatLog);
            parentBase.MarriageLevelUpPopup.ReportGains(() => { }, "グッドを押しました");
        },
        afterRefusal: parentBase.LivingChat.AfterRefusal);

    /// <summary>The list of goods lies over this pop-up, which waits beneath it as it was.</summary>
    private void OnGoodOwn()
    {
        DebugLog.Info("OnGoodOwn : 0");
        Owner.SetActive(false);
        parentBase.ChatGood.Show(_users, () => Owner.SetActive(true));
    }

    /// <summary>
    /// Hands the message to the boards' report, which asks for the reason. The report, as the deletion below, keeps
    /// the status bar's buttons away until it goes itself.
    /// </summary>
    private void OnReport()
    {
        HandsOver = true;
        Hide();
        parentBase.ChatReport.SetInfo(_message.Idx, _writer.Name, ChatTexts.Time(_message), _message.Text,
            _message.State, (int)BoardScene.Living);
    }

    private void OnDelete()
    {
        HandsOver = true;
        Hide();
        parentBase.ChatDelete.Show(_message, _writer);
    }
}

/// <summary>Which of delete, the list of goods, good and report a message of the chat offers.</summary>
public readonly record struct ChatOffers(bool Delete, bool GoodList, bool Good, bool Report);
