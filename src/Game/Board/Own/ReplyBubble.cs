using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>A reply as a speech bubble beside its writer's face, the player's own on the right.</summary>
public static class ReplyBubble
{
    private const int NameSize = 40;
    private const int TextSize = 44;

    /// <summary>The bubble's body within its picture, whose tail hangs below and to one side.</summary>
    private const float Tail = 18 * 4 / 3f, Rim = 2 * 4 / 3f, Foot = 18 * 4 / 3f, Pad = 10;

    /// <summary>Draws a reply and gives back its words, over which a long press copies them.</summary>
    public static GUI3DTextBase Write(GuiView row, BoardTopicReplyInfo reply, OtherUserData? writer, Vector2 face)
    {
        var own = reply.writeUserId == Player.id;
        var (side, sign) = own ? (1f, -1f) : (0f, 1f);
        var anchor = own ? Anchor.LowerRight : Anchor.LowerLeft;
        var corner = Place.At(side, 0);
        var plate = row.Picture("parts_017", corner, anchor).Sized(face);
        PostCard.Face(row, plate, reply.writeUserId, writer, corner.Plus(sign * 1.25f * face.X, face.Y * 1.2f));
        var front = row.Nearer(3);
        var (near, far) = own ? (Rim * 2 + Pad, Tail + Pad) : (Tail + Pad, Rim * 2 + Pad);
        var text = front.PostText(reply, TextSize, corner.Plus(sign * (face.X + far), Foot + Pad), anchor)
            .Wrapped(0.55f * row.Width);
        var size = text.Bounds.Size + new Vector2(near + far, Foot + 2 * Pad);
        var bubble = row.Nearer().Frame(own ? "wnd_chat_002" : "wnd_chat_001", size, corner.Plus(sign * face.X, 0),
            anchor);
        var edge = sign * (face.X + size.X);
        var timePlate = front.Picture(BoardAtlas.ReplyTime, corner.Plus(edge, 0), anchor);
        front.Over(timePlate).Nearer().Text(reply.time, 34, (0.46428, 0.64285));
        front.Text(reply.name, NameSize, corner.Plus(sign * 1.3f * face.X, bubble.Height + 2), anchor).Plain();
        if (reply.goodNum >= 1)
        {
            var like = front.Picture("icon_030_1", corner.Plus(edge, timePlate.Height), anchor);
            front.Over(like).Text(own ? $"{reply.goodNum} " : $" {reply.goodNum}", 52, (own ? 0 : 1, 0.5),
                own ? Anchor.MiddleRight : Anchor.MiddleLeft);
        }

        return text;
    }
}
