using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>A reply as a speech bubble beside its writer's face, the player's own on the right.</summary>
public static class ReplyBubble
{
    private const int NameSize = 40;
    private const int TextSize = 44;

    public static void Write(GuiView row, BoardTopicReplyInfo reply, OtherUserData? writer, Vector2 face)
    {
        var own = reply.writeUserId == Player.id;
        var side = own ? 1f : 0f;
        var anchor = own ? Anchor.LowerRight : Anchor.LowerLeft;
        var plate = row.Picture("parts_017", (side, 0), anchor).Sized(face);
        PostCard.Face(row, plate, reply.writeUserId, writer,
            Place.At(side, 0).Plus((own ? -1.25f : 1.25f) * face.X, face.Y * 1.2f), 0.35f);
        var front = row.Nearer(3);
        var (inset, words) = (face.X * 1.3f, 0.6f * row.Width);
        var textAt = Place.At(side, 0).Plus((own ? -1 : 1) * (face.X + 18), 14);
        var text = front.PostText(reply, TextSize, textAt, own ? Anchor.LowerRight : Anchor.LowerLeft)
            .Wrapped(words);
        var size = text.Bounds.Size + new Vector2(36, 28);
        var bubble = row.Nearer().Frame(own ? "wnd_chat_002" : "wnd_chat_001", size,
            Place.At(side, 0).Plus((own ? -1 : 1) * face.X, 0), anchor);
        var edge = (own ? -1 : 1) * (face.X + size.X);
        var timePlate = front.Picture("wnd_chat_003", Place.At(side, 0).Plus(edge, 0), anchor);
        front.Over(timePlate).Nearer().Text(reply.time, 34, (0.46428, 0.64285));
        front.Text(reply.name, NameSize, Place.At(side, 0).Plus((own ? -1 : 1) * inset, bubble.Height + 2), anchor)
            .Plain();
        if (reply.goodNum >= 1)
        {
            var like = front.Picture("icon_030_1", Place.At(side, 0).Plus(edge, timePlate.Height), anchor);
            front.Over(like).Text(own ? $"{reply.goodNum} " : $" {reply.goodNum}", 52, (own ? 0 : 1, 0.5),
                own ? Anchor.MiddleRight : Anchor.MiddleLeft);
        }
    }
}
