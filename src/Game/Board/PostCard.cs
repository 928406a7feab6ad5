using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board;

/// <summary>Where the parts of a post's card stand, as fractions of the card.</summary>
public sealed record PostCardLayout(float NameY, int NameSize, int TextSize, float TextWidth)
{
    public float CountY { get; init; } = 0.1846f;
    public float? ReplyX { get; init; }
    public float ReplyCountX { get; init; } = 0.7454f;
    public float GoodX { get; init; } = 0.8699f;
    public float GoodCountX { get; init; } = 0.902f;
    public float LampY { get; init; } = 0.795f;

    /// <summary>The marriage mark, as a share of the face's plate, and its size.</summary>
    public Place MarkAt { get; init; } = Place.At(0, 0.85);

    public float MarkScale { get; init; } = 0.8f;

    /// <summary>The name shrinks to this share of the card, to stop short of the time or the watch bell.</summary>
    public float NameWidth { get; init; } = 0.5f;

    /// <summary>Replies longer than this are cut and end in "…"; 0 shows them whole.</summary>
    public int Cut { get; init; }

    public static PostCardLayout Row { get; } = new(0.7629f, 56, 42, 0.78f)
    {
        CountY = 0.28f,
        ReplyX = 0.7104f,
        NameWidth = 0.4f,
    };

    public static PostCardLayout TopicPopup { get; } = new(0.78f, 56, 46, 0.75f)
    {
        ReplyX = 0.705f,
        ReplyCountX = 0.74f,
        GoodX = 0.88f,
        GoodCountX = 0.907f,
        MarkAt = Place.At(0, 0.92),
        MarkScale = 0.8f * 1.05f,
    };

    public static PostCardLayout ReplyPopup { get; } = new(0.7629f, 56, 46, 0.75f) { Cut = 32 };

    public static PostCardLayout HeadPopup { get; } = new(0.7629f, 56, 46, 0.75f) { ReplyX = 0.7104f };
}

/// <summary>
/// A post on its card: the writer's face with the online lamp and marriage mark, the name, the time, the text and the
/// counts. A writer whom the answer does not describe gets an empty face plate and no lamp or mark.
/// </summary>
public static class PostCard
{
    public const string Plate = "parts_015_0";

    /// <summary>Where the last count of a post or a row ends at most, as a share of its plate.</summary>
    public const float CountsEnd = 0.98f;

    /// <summary>The least room between a count and the mark after it, as a share of the plate.</summary>
    private const float CountsGap = 0.005f;

    private const string GoodMark = "icon_030_1";

    /// <summary>The card at its picture's size, standing at a place of the view, with the post written on it.</summary>
    public static GuiView Add(GuiView view, Place at, BoardPost post, int writerId, OtherUser? writer,
        PostCardLayout layout, string? name = null)
    {
        var card = view.Part(Pictures.Get(Plate).Size * ScreenLayout.GuiScale, at);
        card.Fill(Plate);
        Write(card, post, writerId, writer, layout, name);
        return card;
    }

    /// <summary>A list's row for one card: the card's height, the list's width.</summary>
    public static Vector2 RowSize(float width) => (Pictures.Get(Plate).Size * ScreenLayout.GuiScale) with { X = width };

    /// <summary>Fills a card; the pop-ups name the writer as their record does, the lists as the post does.</summary>
    public static void Write(GuiView card, BoardPost post, int writerId, OtherUser? writer, PostCardLayout layout,
        string? name = null)
    {
        var front = card.Nearer();
        var shown = $"名前 {name ?? post.Name}";
        front.Text(shown, layout.NameSize, Place.At(0.2483, layout.NameY), Anchor.MiddleLeft).Plain()
            .ShrunkToFit(layout.NameWidth * card.Width);
        front.Text(post.Time, layout.NameSize, Place.At(0.983, layout.NameY), Anchor.MiddleRight);
        var body = BoardPosts.Body(post.State, post.Text);
        if (layout.Cut > 0 && !BoardPosts.IsDeleted(post.State) && body.Length > layout.Cut)
            body = TextCutting.CutToUnits(body, layout.Cut - 1) + "…";
        var text = front.Text(body, layout.TextSize, Place.At(0.2083, 0.58), Anchor.UpperLeft).Plain()
            .Wrapped(layout.TextWidth * card.Width);
        if (BoardPosts.IsDeleted(post.State))
            text.ChangeColor(BoardPosts.DeletedColor);
        AddFace(front, writerId, writer, layout);
        if (post is BoardTopic topic && layout.ReplyX is { } replyX)
        {
            Count(front, "icon_029_1", topic.ReplyCount, replyX, layout.ReplyCountX, layout.CountY,
                BeforeMark(card, GoodMark, layout.GoodX));
        }

        Count(front, GoodMark, post.GoodCount, layout.GoodX, layout.GoodCountX, layout.CountY, CountsEnd);
    }

    /// <summary>Where a count before a mark centred at <paramref name="markX"/> ends at most.</summary>
    public static float BeforeMark(GuiView view, string mark, float markX, float scale = 1) =>
        markX - CountsGap - scale * Pictures.Get(mark).Size.X * ScreenLayout.GuiScale / 2 / view.Width;

    /// <summary>
    /// Writes a count from its left end, shrunk where it would pass <paramref name="endX"/>: counts grow without a
    /// most, and a long one would run over the next mark or off its plate.
    /// </summary>
    public static Gui3DTextBase CountText(GuiView view, int count, int size, Place at, float endX) =>
        view.Text($"{count}", size, at, Anchor.MiddleLeft).ShrunkToFit((endX - at.Fraction.X) * view.Width);

    /// <summary>The face's plate stands on its corner's place and is then enlarged about its middle.</summary>
    private static void AddFace(GuiView card, int writerId, OtherUser? writer, PostCardLayout layout)
    {
        var size = Pictures.Get("parts_017").Size * ScreenLayout.GuiScale;
        var plate = card.Picture("parts_017", Place.At(0.0353, 0.1157).Plus(size.X / 2, size.Y / 2), scale: 1.05f);
        Face(card, plate, writerId, writer, Place.At(0.215, layout.LampY), layout.MarkAt, layout.MarkScale);
    }

    /// <summary>
    /// Puts a writer's face on a plate, with the online lamp and the marriage mark, which stands on the plate's left
    /// edge 0.35 of it above its middle unless placed otherwise.
    /// </summary>
    public static void Face(GuiView card, Gui3DTextureBase plate, int writerId, OtherUser? writer, Place lampAt,
        Place? markAt = null, float markScale = 0.8f, float lampScale = 1)
    {
        if (writer is null)
            return;
        var face = card.Over(plate.Tinted(SceneObjects.GetSexBackgroundColor(writer.Sex))).Nearer();
        face.Fill("null").SetUserAvatarTexture(writerId, writer.Avatar.Hash, TextureSizeKind.S, writer.Sex);
        face.AddFaceRim();
        card.Nearer(2).Picture(Lamp.GetTextureName(writer.LastLoginAt), lampAt, scale: lampScale);
        if (writer.CoupleIndex >= 0)
            face.Nearer().Picture(
                writer.CoupleIndex == Player.CoupleIndex ? BoardAtlas.OwnCouple : BoardAtlas.OtherCouple,
                markAt ?? Place.At(0, 0.85), scale: markScale);
    }

    private static void Count(GuiView card, string icon, int count, float x, float countX, float y, float endX)
    {
        if (count < 1)
            return;
        card.Picture(icon, Place.At(x, y));
        CountText(card, count, 52, Place.At(countX, y), endX);
    }
}
