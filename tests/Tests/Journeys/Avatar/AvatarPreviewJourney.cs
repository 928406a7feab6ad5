using Wendra.Game.Living;
using Wendra.Tests.Journeys.Board;
using Wendra.Tests.Journeys.Friend;
using Wendra.Tests.Journeys.Living;

namespace Wendra.Tests.Journeys.Avatar;

/// <summary>The whole-screen looks at an avatar: the portrait, the list of what it wears, and its gestures.</summary>
public sealed class AvatarPreviewJourney
{
    private const string Apron = "エプロンドレス";

    [Fact]
    public void A_card_s_avatar_shows_what_it_wears_and_a_hold_on_a_name_copies_it()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("CardAvatar");
        game.WaitForText("トップス：" + Apron);
        game.Play(1);
        game.Screenshot("avatar-preview-card");

        // Alone, the names stand on a plate of their own, a line for each part worn and no gaps.
        var names = SceneObject.FindAny("TextObject_0")!.Get<Gui3DTextBase>()!;
        Assert.DoesNotContain("\n\n", names.Text);
        Assert.StartsWith("トップス：", names.Text);
        var plate = SceneObject.FindAny("InfoPlate")!.Get<GuiElement>()!;
        Assert.True(plate.Renderer.Visible);
        Assert.Equal(names.Bounds, plate.Bounds.Intersect(names.Bounds));

        // The release that ends a copying hold leaves the preview up; a tap then closes it.
        game.HoldAt(FirstLine(game, "TextObject_0"), 1);
        game.WaitForText(Apron + "\nをコピーしました");
        Assert.Equal(Apron, game.Desktop.Clipboard);
        var preview = SceneObject.FindAny("popupBg")!;
        Assert.True(preview.IsActive);
        game.Screenshot("avatar-preview-copied");
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen);
        game.TapAt(100, 600);
        game.WaitUntil(() => !preview.IsActive);
        game.Locate("グッド");

        // A hold away from every name copies nothing, and its release closes the preview as a tap would.
        game.Desktop.Clipboard = "";
        game.Tap("CardAvatar");
        game.WaitForText("トップス：" + Apron);
        game.HoldAt(new(1100, 40), 1);
        game.WaitUntil(() => !preview.IsActive);
        Assert.Equal("", game.Desktop.Clipboard);
    }

    /// <summary>The second tap of a double tap lands on the background that the first has just put up.</summary>
    [Fact]
    public void A_double_tap_on_an_avatar_leaves_its_preview_up()
    {
        using var game = TestGame.AtFarm();
        OwnBoardJourney.OpenKomugisBoard(game);
        game.DoubleTapAt(game.Locate("ownerFrame"));
        var preview = SceneObject.FindAny("popupBg")!;
        Assert.True(preview.IsActive);
        game.WaitForText("トップス：" + Apron);

        // A tap after the moment of a double tap closes it as ever.
        game.Tap("popupBg");
        game.WaitUntil(() => !preview.IsActive);
    }

    /// <summary>The scenery is drawn on the figure's sheet, narrower than the square: it is widened and cut.</summary>
    [Fact]
    public void A_scenery_worn_behind_fills_the_square_of_its_frame_and_no_more()
    {
        using var game = TestGame.AtFarm(UserCardJourney.WearMeadow);
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007", "AvatarPanel");
        game.WaitForText("背景：お花畑");
        game.Play(1);
        game.Screenshot("avatar-preview-scenery");

        var quads = game.Stage.Look().Quads.ToArray();
        var square = Assert.Single(quads, quad => quad.Source.Owner.Name == "avaBase").Bounds;
        var scenery = quads.Where(quad => quad.Source.Owner.Path.Contains("/avaBG/", StringComparison.Ordinal))
            .Select(quad => quad.Bounds.Intersect(quad.Clip)).Aggregate((all, shown) => all.Union(shown));
        Assert.Equal(Rounded(square), Rounded(scenery));
    }

    [Fact]
    public void A_board_s_owner_is_shown_whole_with_what_they_wear()
    {
        using var game = TestGame.AtFarm();
        OwnBoardJourney.OpenKomugisBoard(game);
        game.Tap("ownerFrame");
        game.WaitForText("トップス：" + Apron);
        game.Play(1);
        game.Screenshot("avatar-preview-board");
        game.Tap("popupBg");
        game.WaitForTextGone("トップス：" + Apron);
        game.Locate("こむぎの掲示板");
    }

    /// <summary>
    /// The owner's picture comes from the server. It stays out of sight, foreseen, while the window paints it, and
    /// shows in the frame after, painted; a window that tells nothing lets it show a frame after its answer.
    /// </summary>
    [Fact]
    public void A_fetched_picture_shows_in_the_frame_after_the_window_has_painted_it()
    {
        using var game = TestGame.AtFarm();
        OwnBoardJourney.OpenKomugisBoard(game);
        var window = new SlowWindow();
        game.RunFrame = window.RunFrame;
        game.Tap("ownerFrame");
        game.WaitForText("トップス：" + Apron);
        game.WaitUntil(() => window.ShownAt > 0, what: "the owner's picture");
        Assert.True(window.PaintedAt > window.ToldAt, "The picture was never held while it was painted.");
        Assert.Equal(window.PaintedAt + 1, window.ShownAt);
        Assert.True(window.ShownPainted, "The picture showed before the window had painted it.");
    }

    /// <summary>A window that takes a few frames to paint a fetched picture, and says so meanwhile.</summary>
    private sealed class SlowWindow : PaintingWindow
    {
        public long ToldAt { get; private set; }
        public long PaintedAt { get; private set; }
        public long ShownAt { get; private set; }
        public bool ShownPainted { get; private set; } = true;

        protected override bool IsStillPainting(Stage stage, DrawQuad quad)
        {
            if (!IsFetched(quad))
                return false;
            if (ToldAt == 0)
                ToldAt = Frame;
            if (Frame - ToldAt < FramesToPaint)
                return true;
            if (PaintedAt == 0)
                PaintedAt = Frame;
            return false;
        }

        protected override void Drawn(Stage stage, DrawQuad[] shown)
        {
            if (ShownAt == 0 && shown.Any(IsFetched))
            {
                ShownAt = Frame;
                ShownPainted = ToldAt > 0 && Frame - ToldAt >= FramesToPaint;
            }
        }

        private static bool IsFetched(DrawQuad quad) =>
            quad.Source.Owner.Name == "avatarImg" && quad.Texture.Name.Contains("avatar/l/", StringComparison.Ordinal);
    }

    [Fact]
    public void The_couple_s_rows_slide_over_their_frames_and_finish_the_slide_when_let_go()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        LivingJourney.OpenChatPastNotice(game);
        game.Tap("avaPreviewCollider_0");
        var preview = SceneObject.FindAny(nameof(LivingBase))!.Get<LivingBase>()!.AvatarPreview;
        var panel = preview.WearInfo!;
        game.WaitUntil(() => preview.IsShow && panel.Texts[1].Text.Contains("トップス", StringComparison.Ordinal));
        game.Play(1);
        game.Screenshot("avatar-preview-couple");

        // Closed, the rows wait out of sight beside the frames rather than running off the screen.
        Assert.False(game.Shows("トップス：" + Apron));

        // Let go part-way, the rows slide on to the end they were moving to.
        game.Drag(new(900, 320), new(700, 320));
        Assert.True(panel.MoveX > -panel.MoveXMax);
        game.WaitUntil(() => panel.IsOpened && panel.MoveX == -panel.MoveXMax);
        Assert.True(preview.IsShow);
        game.Play(0.5);
        game.Screenshot("avatar-preview-couple-open");

        // Opened, the rows' names can be copied; the husband's lies over his own frame now.
        game.HoldAt(FirstLine(game, "TextObject_0"), 1);
        game.WaitForText("をコピーしました");
        Assert.True(preview.IsShow);

        game.Drag(new(500, 320), new(600, 320));
        game.WaitUntil(() => panel.MoveX == 0 && !panel.IsOpened);
        game.Tap("popupBg");
        game.WaitUntil(() => !preview.IsShow);
    }

    /// <summary>A point on the first line of a worn list, in screen pixels.</summary>
    private static Vector2 FirstLine(TestGame game, string name)
    {
        var text = SceneObject.FindAny(name)!.Get<Gui3DTextBase>()!;
        var bounds = text.Bounds;
        var lines = text.Text.Split('\n').Length;
        var world = new Vector2(bounds.Min.X + 20, bounds.Max.Y - bounds.Height / (2 * lines));
        return game.Stage.Camera.WorldToScreen(world, text.Owner.Layer);
    }

    private static (int, int, int, int) Rounded(Rect area) =>
        ((int)MathF.Round(area.X), (int)MathF.Round(area.Y), (int)MathF.Round(area.Right), (int)MathF.Round(area.Top));
}
