/*
 * Show keeps the room's users and opens with the caller's callback, which LivingChatListPopup uses
 * to reactivate itself on close. InitView then draws one row for each user whose id differs from
 * the player's.
 */
using Wendra.Game.Data.Couples;

namespace Wendra.Game.Living;

/// <summary>Lists who gave one of the player's own messages a good: the room's users other than the player.</summary>
public sealed class LivingChatGoodPopup : SlidePopup
{
    private const float RowHeight = 0.12f;

    private List<CoupleChatUserData> _users = [];

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { Depth = -8 };

    public void Show(List<CoupleChatUserData> users, Action onClosed)
    {
        _users = users;
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        view.Text("グッドしてくれた人", 56, (0.5, 0.92));
        view.Button("button_193", (0.5, 0.1), "back", Hide);
        var rows = view.Group("List");
        // Index follows the filter, so rows count from 0 without a gap for the player: heights
        // 0.72, then 0.60.
        foreach (var (index, user) in _users.Where(user => user.UserId != Player.Id).Index())
        {
            var row = rows.Part(new(view.Width, RowHeight * view.Height), (0.5, 0.72 - index * RowHeight));
            row.Picture("parts_106", (0.5, 0));
            row.Text(user.Name, 66, Place.Center).Plain().ShrunkToFit(0.9f * view.Width);
        }
    }
}
