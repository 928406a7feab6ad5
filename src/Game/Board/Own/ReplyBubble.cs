using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>What a reply's row took: its height, its width from its edge, and its words.</summary>
public readonly record struct ReplyRow(float Height, float Width, Gui3DTextBase Text);

/// <summary>
/// A reply as a speech bubble beside its writer's face, the player's own against the right edge, others' against the
/// left: the time plate and the good beside the bubble, the name and the online lamp above it.
/// </summary>
public static class ReplyBubble
{
    private const int NameSize = 40;
    private const int TextSize = 46;
    private const float FaceScale = 1.05f;
    private const float LampScale = 0.8f;

    /// <summary>The share of the list's width at which a reply's words wrap.</summary>
    private const float WrapShare = 0.65f;

    /// <summary>
    /// Draws a reply whose row stands on a height of the list's rows; the player's own ends where the column does, so
    /// many pixels from the rows' left edge. The words wrap by the list's width whatever the column.
    /// </summary>
    public static ReplyRow Write(GuiView rows, BoardTopicReplyInfo reply, OtherUser? writer, float bottom,
        float column)
    {
        var g = ScreenLayout.GuiScale;
        var own = reply.WriteUserId == Player.Id;
        var sign = own ? -1f : 1f;
        var anchor = own ? Anchor.LowerRight : Anchor.LowerLeft;
        var edge = Place.At(own ? column / rows.Width : 0, 0).Plus(0, bottom);

        // The face stands on the row's foot against the edge, enlarged about its middle.
        var picture = Pictures.Get("parts_017").Size * g;
        var plate = rows.Picture("parts_017", edge.Plus(sign * picture.X / 2, picture.Y / 2))
            .Sized(FaceScale * picture);
        var f = plate.Width;

        var front = rows.Nearer(3);
        var bubbleName = own ? "wnd_chat_002" : "wnd_chat_001";
        var borders = AppTextureData.BordersOf(bubbleName);
        var text = front.PostText(reply, TextSize, Place.Center).Wrapped((int)(WrapShare * rows.Width));
        var bubbleSize = text.Bounds.Size + new Vector2(borders.Left + borders.Right, borders.Bottom + borders.Top) * g;
        var bubble = rows.Nearer().Frame(bubbleName, bubbleSize, edge.Plus(sign * f, 0), anchor);
        text.Aligned(Anchor.LowerLeft, bubble.Bounds.Min + new Vector2(borders.Left, borders.Bottom) * g);

        var beside = edge.Plus(sign * (f + bubbleSize.X), 0);
        var timePlate = front.Picture(BoardAtlas.ReplyTime, beside, anchor);
        front.Over(timePlate).Nearer().Text(reply.Time, 34, (0.46428, 0.64285));
        var like = front.Picture("icon_030_1", beside.Plus(0, timePlate.Height), anchor);
        like.Shown = reply.GoodCount >= 1;
        if (reply.GoodCount >= 1)
            front.Over(like).Text(own ? $"{reply.GoodCount} " : $" {reply.GoodCount}", 52, (own ? 0 : 1, 0.5),
                own ? Anchor.MiddleRight : Anchor.MiddleLeft);

        // The name stands on the room itself, so a white edge keeps it clear of the wallpaper and furniture.
        var nameAt = edge.Plus(sign * 1.3f * f, bubbleSize.Y);
        var name = front.Text(reply.Name, NameSize, nameAt, anchor).Plain().Edged(Color.White);
        var lamp = Pictures.Get(Lamp.GetTextureNameCore(Lamp.State.Over1Day)).Size.X * g * LampScale;
        var lampAt = nameAt.Plus(-0.55f * lamp - (own ? name.Width : 0), name.Height / 2);
        PostCard.Face(rows, plate, reply.WriteUserId, writer, lampAt, lampScale: LampScale);

        var height = Math.Max(plate.Height, Math.Max(bubbleSize.Y + name.Height, timePlate.Height + like.Height));
        return new ReplyRow(height, f + bubbleSize.X, text);
    }
}
