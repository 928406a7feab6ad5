/*
 * Rewrites the server's board answers so that posts carry nine-digit counts, then walks the own
 * board, a post's pop-up, the common board and a thread. At each stop AssertCountsFit measures the
 * counts on the stage against the plate and marks around them. Widen finds the posts through
 * Posts, which searches the whole answer.
 */
namespace Wendra.Tests.Journeys.Board;

/// <summary>The counts of replies and goods, which grow without a most, at the widest they come.</summary>
public sealed class BoardCountsJourney
{
    private const int Widest = 999_999_999;

    private static readonly string[] Plates = ["parts_015_0", "parts_cmn_001", "parts_list_001", "parts_list_002"];

    private static readonly string[] Marks = ["icon_029_1", "icon_030_1"];

    [Fact]
    public void The_widest_counts_of_a_post_stay_on_its_plate_and_off_the_next_mark()
    {
        using var game = TestGame.AtFarm(setup => setup.MakeVeteran());
        // Set before any board is opened, so the first rows already arrive with the widened
        // counts.
        foreach (var call in new[] { "board.topic_list", "board.topic" })
            game.Wire.Rewrite(call, Widen);
        game.WaitForFarm();

        BoardShortcuts.OpenOwnBoard(game);
        game.WaitForText("今日はカブがたくさんとれました！");
        game.Play(2);
        game.Screenshot("board-own-widest-counts");
        AssertCountsFit(game);

        game.Tap("今日はカブがたくさんとれました！");
        game.Locate("返信する");
        game.Play(2);
        AssertCountsFit(game);
        game.Tap("OK");

        game.TapEach("メニュー", "btn_menu_016");
        game.WaitForText("おすすめの作物は？");
        game.Play(2);
        game.Screenshot("board-common-widest-counts");
        AssertCountsFit(game);
        game.Tap("おすすめの作物は？");
        game.WaitForText("カブは早く育つのでおすすめです");
        game.Play(2);
        game.Screenshot("board-thread-widest-counts");
        AssertCountsFit(game);
    }

    /// <summary>Every count shown ends inside its plate, and before a mark that follows it there.</summary>
    private static void AssertCountsFit(TestGame game)
    {
        var pictures = game.Stage.FindAll<Gui3DTextureBase>().Where(picture => picture.Owner.IsActive).ToList();
        // The text must be exactly 999999999; a count drawn with separators or other words would
        // not be found.
        var counts = game.Stage.FindAll<Gui3DTextBase>()
            .Where(text => text.Owner.IsActive && text.Text == $"{Widest}").Select(text => text.Bounds).ToList();
        // Without this, a screen showing no widened count would pass with nothing measured.
        Assert.NotEmpty(counts);
        foreach (var count in counts)
        {
            // A card's plate may lie on a larger one, such as the pop-up's; the count stands on the smallest.
            var plate = Shown(pictures, Plates).Where(plate => plate.Contains(count.Center))
                .MinBy(plate => plate.Width * plate.Height);
            // One percent of the plate's width stays free at its right: on a plate 400 wide ending
            // at 500, a count may reach 496.
            Assert.InRange(count.Right, count.X, plate.Right - 0.01f * plate.Width);
            // Only marks on the same plate, right of the count's middle and less than a count's
            // height above or below it, limit the count.
            foreach (var mark in Shown(pictures, Marks).Where(mark => plate.Contains(mark.Center)
                && mark.Center.X > count.Center.X && Math.Abs(mark.Center.Y - count.Center.Y) < count.Height))
            {
                Assert.True(count.Right <= mark.X, $"A count ending at {count.Right} runs over a mark at {mark.X}.");
            }
        }
    }

    private static IEnumerable<Rect> Shown(List<Gui3DTextureBase> pictures, string[] names) => pictures
        .Where(picture => names.Any(name => picture.ImagePath.EndsWith(name, StringComparison.Ordinal)))
        .Select(picture => picture.Bounds);

    private static void Widen(JsonNode answer)
    {
        foreach (var post in Posts(answer))
        {
            post["good_num"] = Widest;
            // An answer without a reply count keeps lacking it, rather than gaining a field.
            if (post["reply_num"] is not null)
                post["reply_num"] = Widest;
        }
    }

    /// <summary>
    /// A post is yielded and then searched too, so posts nested in it are found. Its list is built
    /// in full before it is handed on, so Widen can write to the post without disturbing a walk
    /// over its fields.
    /// </summary>
    private static IEnumerable<JsonObject> Posts(JsonNode? node) => node switch
    {
        JsonObject post when post["good_num"] is not null => [post, .. post.SelectMany(pair => Posts(pair.Value))],
        JsonObject other => other.SelectMany(pair => Posts(pair.Value)),
        JsonArray list => list.SelectMany(Posts),
        _ => [],
    };
}
