using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>A post of a common-board thread on its plate, as the thread view and its pop-ups draw it.</summary>
public static class ThreadPost
{
    public const string Plate = "parts_cmn_001";

    /// <summary>Fills a plate. The head post also names its genre and counts its replies.</summary>
    public static GUI3DTextureBase Write(
        GuiView post, BoardPost record, int writerId, OtherUserData? writer, int? genre = null)
    {
        var front = post.Nearer();
        var name = front.Text(record.name, 52, (0.1783, 0.6666), Anchor.MiddleLeft).Plain()
            .ShrunkToFit(0.22f * post.Width);
        front.Text(record.time, 52, (0.4496, 0.6666));
        if (genre is { } shown)
        {
            var plate = front.Picture("parts_cmn_003", (0.64, 0.6666)).Scaled(0.86f, 1);
            front.Over(plate).Nearer().Text(GameData.getAppMasterBBSGenre(shown).name, 52, Place.Center)
                .ShrunkToFit(0.9f * plate.Width);
        }

        front.PostText(record, 52, (0.1503, 0.3333), Anchor.MiddleLeft);
        var side = 0.78125f * 1.001f * post.Height;
        var facePlate = front.Picture("parts_017", (0.0039, 0.0937), Anchor.LowerLeft).Sized(new Vector2(side, side));
        var lamp = Pictures.Get(Lamp.getTextureName(Lamp.State.Over1Day)).Size.X * CommonFunc.ScaleGUI;
        PostCard.Face(front, facePlate, writerId, writer, Place.At(0.1783, 0.6666).Plus(-0.6f * lamp, 0), 0.35f);
        if (record is BoardTopic { replyNum: >= 1 } topic)
        {
            front.Picture("icon_029_1", (0.8232, 0.6666));
            front.Text($"{topic.replyNum}", 52, (0.8466, 0.6666), Anchor.MiddleLeft);
        }

        if (record.goodNum >= 1)
        {
            front.Picture("icon_030_1", (0.916, 0.6666), scale: 0.75f);
            front.Text($"{record.goodNum}", 52, (0.9394, 0.6666), Anchor.MiddleLeft);
        }

        _ = name;
        return facePlate;
    }
}
