/*
 * Draws one row from an InfoData, whose fields mean different things by tab. Build lays out the
 * date and the title, has AddIcon choose the picture on the left, and hangs the "new" mark on that
 * picture. The mark is returned so that the caller can hide it when the row is tapped.
 */
using Wendra.Game.Data.Users;

namespace Wendra.Game.Notice;

/// <summary>One row of the notice screen: a picture, a date and a title.</summary>
internal static class NoticeRow
{
    public const string Picture = "parts_news_frame";

    private const int TextSize = 58;
    private const double TextX = 0.1718;

    private static readonly Place IconPlace = (0.0809, 0.5);

    /// <summary>Draws the row and returns its "new" mark.</summary>
    public static GuiElement Build(GuiView view, InfoData info, NoticeKind tab, Dictionary<int, OtherUser> users)
    {
        var row = view.Over(view.Fill(Picture));
        var isDated = info.Time != "";
        row.Text(info.Time, TextSize, (TextX, 0.7611), Anchor.MiddleLeft);

        // Without a date the title takes its room: 0.9 of the row's height, centred at 0.5,
        // instead of 0.5 centred at 0.3382.
        var (width, height) = (0.8f * row.Width, (isDated ? 0.5f : 0.9f) * row.Height);
        // The lines shrink only where more of them come than the row holds.
        row.Text(info.Title, TextSize, (TextX, isDated ? 0.3382 : 0.5), Anchor.MiddleLeft).Plain().Wrapped(width)
            .ShrunkToFit(width, height);

        var icon = row.Over(AddIcon(row, info, tab, users.GetValueOrDefault(info.UserId)));
        // Only notices pass their read state; log rows keep the default of true, so their mark is
        // made but hidden.
        var mark = icon.Picture("icon_014", (1, 0), scale: 0.75f).ShownIf(!info.IsRead);
        return mark.Moved(-0.2f * mark.Width, 0.35f * mark.Height);
    }

    private static Gui3DTextureBase AddIcon(GuiView row, InfoData info, NoticeKind tab, OtherUser? sender)
    {
        if (tab is not (NoticeKind.Manage or NoticeKind.Play))
        {
            var item = row.Picture("item_s", IconPlace, scale: 0.7f);
            item.ShowItem((ItemKind)info.Kind, info.Index);
            return item;
        }

        // A history row whose player is unknown hides the icon but still returns it, because the
        // mark needs it as a parent.
        var icon = row.Picture("icon_notice", IconPlace).ShownIf(tab == NoticeKind.Manage || sender is not null);
        if (tab == NoticeKind.Manage)
            icon.SetDownloadNoticeIconTexture(info.Kind);
        else if (sender is not null)
            row.AddFace(icon, sender.UserId, sender.Sex);

        return icon;
    }
}
