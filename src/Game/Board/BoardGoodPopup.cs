/*
 * Pages through the names of users that the server lists for one post. SetInfo stores which post
 * to ask about, opens the popup and requests page 0; Load picks the call for a reply or a topic.
 * An answer goes to Listed, which replaces the held page and refreshes, so that the binding set up
 * in InitView redraws names and arrows. A refusal leaves an empty list, while an error closes the
 * popup and restarts the normal board.
 */
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Board;

/// <summary>The players who gave a good to one of the player's posts, a page as the server sends it.</summary>
public sealed class BoardGoodPopup : SlidePopup
{
    private readonly List<Giver> _goodUserInfoList = [];
    private bool _isReply;
    private int _bbsIndex;
    private int _currentPage;
    /// <summary>
    /// Holds the number of pages, not the index of the last one: with 3 pages it is 3, while
    /// _currentPage runs from 0 to 2.
    /// </summary>
    private int _lastPage;
    private Action? _onClosed;

    protected override PopupShape Shape => new(0.47535f, 0.95291f) { Center = (0.5, 0.52), HidesStatusButtons = true };

    /// <summary>Lists the goods of a topic or a reply; the opener comes back when it closes.</summary>
    public void SetInfo(int index, bool reply, Action closed)
    {
        (_bbsIndex, _isReply, _onClosed) = (index, reply, closed);
        Open(() => _onClosed?.Invoke());
        Load(0);
    }

    protected override void InitView(GuiView view)
    {
        _goodUserInfoList.Clear();
        (_currentPage, _lastPage) = (0, 0);
        view.Frame("b_parts000", new Vector2(0.65f, 0.1f) * ScreenLayout.ScreenSize * 0.6f, (0.5, 0.85), scale: 0.6f);
        view.Nearer().Text("グッドしてくれた人", 60, (0.5, 0.92));
        var page = view.Group("Page");
        var plate = page.Picture("b_parts007", (0.5, 0.8));
        page.Over(plate).Nearer().Text(() => $"{_currentPage + 1}/{_lastPage}", 54, Place.Center);
        var prev = view.Button("button_141", (0.25, 0.8), "tap", () => Load(_currentPage - 1), scale: 0.7f);
        var next = view.Button("button_142", (0.75, 0.8), "tap", () => Load(_currentPage + 1), scale: 0.7f);
        var rows = view.Group("Rows");
        view.Bind(() =>
        {
            // With no pages the plate is hidden, so its text of "1/0" is not seen. On index 2 of 3
            // it reads "3/3" and the next arrow goes, since 2 < 2 fails.
            page.Shown = _lastPage > 0;
            (prev.Shown, next.Shown) = (_currentPage > 0, _currentPage < _lastPage - 1);
            rows.Clear();
            foreach (var (index, user) in _goodUserInfoList.Index())
            {
                // Each name sits 0.12 below the one before, its picture 0.06 under it: index 2
                // gives 0.47 and 0.41.
                var y = 0.71 - index * 0.12;
                rows.Text(user.Name, 66, (0.5, y)).Plain();
                rows.Picture("parts_106", (0.5, y - 0.06));
            }
        });
        view.CloseButton((0.5, 0.1), Hide);
    }

    private void Empty()
    {
        SceneChanges.LoadScreenIndicator(false);
        _goodUserInfoList.Clear();
        _currentPage = _lastPage = 0;
        Refresh();
    }

    private void Load(int page)
    {
        if (_isReply)
            Api.Call(Calls.BoardReplyGoodList, new(_bbsIndex, page), Listed, _ => Empty(), AfterError);
        else
            Api.Call(Calls.BoardTopicGoodList, new(_bbsIndex, page), Listed, _ => Empty(), AfterError);
    }

    private void Listed(GoodListAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info(_isReply ? "RequestReplyGoodList ok" : "TopicGoodList ok");
        _currentPage = answer.Page ?? 0;
        _lastPage = answer.TotalPages ?? 0;
        // A page takes the place of the last one instead of adding to it.
        _goodUserInfoList.Clear();
        _goodUserInfoList.AddRange(answer.Users);
        Refresh();
    }

    // The post may be gone: the own board starts afresh.
    private void AfterError()
    {
        Hide();
        BoardBase.Restart(BoardKind.Normal);
    }
}
