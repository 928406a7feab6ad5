using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>Where the parts of a thread's post stand, as fractions of its plate.</summary>
public sealed record ThreadPostLayout(
    float NameX, float TextX, float ReplyX, float ReplyCountX, float GoodX, float GoodCountX, float GoodScale,
    Place MarkAt, float MarkScale)
{
    /// <summary>The head post and the replies of the thread view.</summary>
    public static ThreadPostLayout View { get; } =
        new(0.1783f, 0.1503f, 0.8232f, 0.8466f, 0.916f, 0.9394f, 0.75f, Place.At(0.15, 0.85), 0.8f);

    /// <summary>The post as the action pop-ups repeat it.</summary>
    public static ThreadPostLayout Popup { get; } =
        new(0.183f, 0.155f, 0.778f, 0.801f, 0.905f, 0.924f, 1, Place.At(0.04, 0.88), 0.92f);
}

/// <summary>A post of a common-board thread on its plate, as the thread view and its pop-ups draw it.</summary>
public static class ThreadPost
{
    public const string Plate = "parts_cmn_001";

    private const string GoodMark = "icon_030_1";

    /// <summary>The least room between a writer's name and the time of the post, as a share of the plate.</summary>
    private const float NameGap = 0.01f;

    /// <summary>Fills a plate. The head post also names its genre and counts its replies.</summary>
    public static Gui3DTextureBase Write(GuiView post, BoardPost record, int writerId, OtherUser? writer,
        int? genre = null, ThreadPostLayout? layout = null)
    {
        var at = layout ?? ThreadPostLayout.View;
        var front = post.Nearer();
        var name = front.Text(record.Name, 52, (at.NameX, 0.6666), Anchor.MiddleLeft).Plain();
        var time = front.Text(record.Time, 52, (0.4496, 0.6666));
        // A long name shrinks to stop a little short of the time, which stands at a fixed place after it.
        name.ShrunkToFit(time.Bounds.X - name.Bounds.X - NameGap * post.Width);
        if (genre is { } shown)
        {
            var plate = front.Picture("parts_cmn_003", (0.64, 0.6666)).Scaled(0.86f, 1);
            front.Over(plate).Nearer().Text(GameData.Masters.GetBoardGenre(shown).Name, 52, Place.Center)
                .ShrunkToFit(0.9f * plate.Width);
        }

        front.PostText(record, 52, (at.TextX, 0.3333), Anchor.MiddleLeft);
        var side = 0.78125f * 1.001f * post.Height;
        var facePlate = front.Picture("parts_017", (0.0039, 0.0937), Anchor.LowerLeft).Sized(new Vector2(side, side))
            .Aligned(Anchor.LowerLeft, front.Point((0.0039, 0.0937)));
        var lamp = Pictures.Get(Lamp.GetTextureNameCore(Lamp.State.Over1Day)).Size.X * ScreenLayout.GuiScale;
        PostCard.Face(front, facePlate, writerId, writer, Place.At(at.NameX, 0.6666).Plus(-0.6f * lamp, 0), at.MarkAt,
            at.MarkScale);
        if (record is BoardTopic { ReplyCount: >= 1 } topic)
        {
            front.Picture("icon_029_1", (at.ReplyX, 0.6666));
            PostCard.CountText(front, topic.ReplyCount, 52, (at.ReplyCountX, 0.6666),
                PostCard.BeforeMark(front, GoodMark, at.GoodX, at.GoodScale));
        }

        if (record.GoodCount >= 1)
        {
            front.Picture(GoodMark, (at.GoodX, 0.6666), scale: at.GoodScale);
            PostCard.CountText(front, record.GoodCount, 52, (at.GoodCountX, 0.6666), PostCard.CountsEnd);
        }

        return facePlate;
    }
}
