/*
 * Shows one quest in a popup built around a page from the server. Show stores the quest before it
 * opens the window, since the frame, sound, page address and buttons are all worked out from it.
 * OK closes the window and runs the caller's callback, while the link button leads to help or to
 * another scene without running it. A changed pin stays in the shared QuestPriority until OnClosed
 * saves it.
 */
using Wendra.Game.Data.Quests;
using Wendra.Game.Gui.Web;
using Wendra.Game.Menu.Help;

namespace Wendra.Game.Quest;

/// <summary>One quest: the server's page about it, the way to where it is done, and the pin.</summary>
public sealed class QuestDetail(QuestPriority priority) : PagePopup
{
    private const float ButtonScale = 1.3f;

    private static readonly Rect PageArea = new(0.06f, 0.198f, 0.879f, 0.6245f);
    private static readonly Place LinkPlace = (0.25, ButtonY);

    private QuestInfo _data = new();
    private bool _history;
    private Action? _accepted;

    protected override PopupShape Shape =>
        Tall(WideWidth, LayerName.Gui) with { Frame = Look.Window, HidesStatusButtons = true };

    private HelpDetail HelpDetail => field ??= Instantiate(Owner.Parent, new HelpDetail());

    private bool IsAchieved => _data.Status == QuestInfo.Achieved;

    /// <summary>
    /// The first match wins: an achieved quest has its own window whatever its type, and a couple
    /// quest with a time limit gets wnd_quest_002, not wnd_quest_003. Only the achieved case has no
    /// icon, and AddHeading then draws a band instead.
    /// </summary>
    private (string Window, string? Icon) Look => _data switch
    {
        { Status: QuestInfo.Achieved } => ("wnd_quest_004", null),
        { Type: QuestKind.Couple } => ("wnd_quest_002", "icon_quest_002"),
        { Time.Length: > 0 } => ("wnd_quest_003", "icon_quest_003"),
        _ => ("wnd_quest_001", "icon_quest_001"),
    };

    private string? Sound => _data switch
    {
        { IsCleared: true } => "clear",
        { IsUnderWay: true } => null,
        { Started: 0, Time.Length: > 0 } => "notice",
        _ => "present",
    };

    /// <summary>
    /// The status adds s=1 when achieved, nothing when in progress and s=0 otherwise, so an
    /// achieved quest 12 opened from the history ends in qid=12&amp;history=1&amp;s=1.
    /// </summary>
    private string PageAddress =>
        $"http{ServerEnvironment.BaseUrl}?api=quest.view&qid={_data.Id}"
        + (_history ? "&history=1" : "")
        + _data.Status switch
        {
            QuestInfo.Achieved => "&s=1",
            QuestInfo.InProgress => "",
            _ => "&s=0",
        };

    /// <summary>Shows a quest. The callback belongs to the OK button; the link button leaves the scene.</summary>
    public void Show(QuestInfo quest, bool history, Action? onOk)
    {
        (_data, _history, _accepted) = (quest, history, onOk);
        Open();
        if (Sound is { } sound)
            SoundPlayer.PlaySE(sound);
    }

    protected override void InitView(GuiView view)
    {
        AddHeading(view);
        ListSheet.Panel(view, 0.87576f).Fill("parts_052").Solid();
        if (!IsAchieved)
            AddPin(view.Nearer());

        var page = AddPage(view, PageArea, PageAddress, isAddress: true, ApiRequest.Instance.SessionId ?? "");
        var buttonParent = AddLateButtons(view);
        // Null for a cleared quest, and also where the dispatcher has no button for it; OK then
        // stands alone.
        var link = _data.IsCleared ? null : LinkDispatcher.ButtonOf(_data);
        buttonParent.Button("button_118", (0.75, ButtonY), "ok", OnYes, scale: ButtonScale);
        if (link is not null)
            buttonParent.Button(link, LinkPlace, "tap", () => OnLink(page), scale: ButtonScale);
    }

    protected override void OnClosed()
    {
        StopRoutines();
        // An achieved quest gives up its pin here. This must come before SaveData, which writes
        // the file only if the Id differs from the stored one.
        if (IsAchieved && priority.Id == _data.Id)
            priority.Id = QuestPriority.NotPriorityId;
        priority.SaveData();
        base.OnClosed();
    }

    private void AddHeading(GuiView view)
    {
        var picture = _data.IsCleared ? "parts_quest_002" : "parts_quest_001";
        var plate = view.Over(view.Nearer().Picture(picture, (0.5, 1), Anchor.UpperCenter));
        if (Look.Icon is { } icon)
        {
            plate.Picture(icon, (0.23, 0.5));
            return;
        }

        var band = plate.Nearer(-2).Picture("parts_quest_003", Place.Center);
        band.Sized(0.98f * view.Width, band.Height).Moved(0, 0.12f * band.Height);
    }

    private void AddPin(GuiView view)
    {
        var on = view.Button("button_377", (0.94, 0.9), "ok", () => OnPriority(QuestPriority.NotPriorityId));
        var off = view.Button("button_378", (0.94, 0.9), "ok", () => OnPriority(_data.Id));
        // Both buttons lie on one spot, so just one of them may show: the first unpins this quest,
        // the second pins it in place of any other.
        view.Bind(() => (on.Shown, off.Shown) = (priority.Id == _data.Id, priority.Id != _data.Id));
    }

    private void OnPriority(int id)
    {
        priority.Id = id;
        Refresh();
    }

    private void OnYes()
    {
        Hide();
        if (!_data.IsUnderWay)
            OfferReview(_data.IsCleared ? QuestReviewKind.Finish : QuestReviewKind.Start);
        // Null for a quest opened from the history, where OK only closes the window.
        _accepted?.Invoke();
    }

    private void OnLink(WebViewBase page)
    {
        // Help opens while this window stays: the page is hidden meanwhile, and the callback
        // brings it back.
        if (_data.Link == LinkKind.Help)
        {
            page.SetActive(false);
            HelpDetail.Show(_data.LinkParam, () => page.SetActive(true));
            return;
        }

        // A scene that is not open yet only says so, and the window's OK is then still the way on.
        if (LinkDispatcher.CanFollow(_data))
            Hide();
        LinkDispatcher.Follow(_data);
        OfferReview(QuestReviewKind.Start);
    }

    private void OfferReview(QuestReviewKind moment)
    {
        // A quest marked Both matches at its start and again at its finish.
        if (_data.Review == moment || _data.Review == QuestReviewKind.Both)
            Device.Current.OpenLink(ServerEnvironment.AndroidReviewUrl);
    }
}
