/*
 * Plays the loading curtain in a signed-in game and checks its tips: that they show with a picture
 * behind them, keep the line breaks they were written with, are painted a frame or more before
 * they show, and change after two seconds. Tests that need known tips put their own list into the
 * shared master tables before calling ViewTips, which takes its tips from there.
 */
using Wendra.Game.Data.Masters;
using static Wendra.Tests.App.ShellGames;

namespace Wendra.Tests.App;

public sealed class LoadingCurtainTests
{
    [Fact]
    public void Tips_follow_one_another_over_a_downloaded_picture_for_as_long_as_the_wait_lasts()
    {
        using var game = SignedIn();
        Shell.Loading.ClearTips();
        Shell.FarmHandOver.IsActiveFarmMask(true);
        Shell.Loading.LoadAndServerObjectActive(true);
        Shell.Loading.ViewTips();
        game.Play(5);
        Assert.True(game.ShowsPicture("parts_083"));
        Assert.Contains(game.Pictures, name => name.StartsWith("trans_", StringComparison.Ordinal)
            && name.EndsWith(".png", StringComparison.Ordinal));
        game.Screenshot("loading-tip");

        Shell.Loading.HideLoading();
        game.Play(2);
        Assert.False(game.ShowsPicture("parts_083"));
    }

    [Fact]
    public void Every_tip_of_the_tables_shows_in_the_lines_it_was_written_in()
    {
        using var game = SignedIn();
        var tips = GameData.Masters.Tips;
        Assert.NotEmpty(tips);
        List<string> rewrapped = [];
        foreach (var tip in tips)
        {
            // The table is replaced by this one tip, so ViewTips has no other to choose; the loop
            // itself goes on over the list taken before.
            Shell.Loading.ClearTips();
            GameData.Masters.Tips = [new MasterTips { Id = tip.Id, Level = 1, Text = tip.Text }];
            Shell.Loading.ViewTips();
            game.Play(0.2);
            // Compared without line breaks, so that a tip broken in other places is still found
            // and can be listed as rewrapped.
            var shown = game.Texts.Single(text => text.Replace("\n", "") == tip.Text.Replace("\n", ""));
            if (shown != tip.Text)
                rewrapped.Add(shown);
        }

        // A line that does not fit the bubble is broken again, leaving a word cut in two.
        Assert.Empty(rewrapped);
    }

    [Fact]
    public void Each_tip_after_the_first_shows_as_it_was_painted_ahead_at_its_size()
    {
        using var game = SignedIn();
        Shell.Loading.ClearTips();
        GameData.Masters.Tips =
            [.. Enumerable.Range(1, 50).Select(id => new MasterTips { Id = id, Text = $"ヒント{id}" })];
        List<DrawQuad> foreseen = [];
        List<DrawQuad> shown = [];
        List<DrawQuad> paintedInFrame = [];
        // Stands in for the plain frame, so that each frame played is also drawn and its quads
        // looked at.
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            foreach (var quad in list.Quads.ToArray().Where(quad => quad.Texture.Caption?.StartsWith("ヒント",
                StringComparison.Ordinal) == true))
            {
                // A tip stays up for many frames, and only the first of them tells whether it was
                // painted ahead.
                if (shown.Any(tip => tip.Texture.Equals(quad.Texture)))
                    continue;
                shown.Add(quad);
                if (!PaintedAhead.WasForeseenAtItsSize(quad, foreseen))
                    paintedInFrame.Add(quad);
            }

            // Added after the frame's own quads are judged, so a tip counts as painted ahead only
            // if an earlier frame foresaw it.
            foreseen.AddRange(list.ForeseenQuads);
        };
        Shell.Loading.LoadAndServerObjectActive(true);
        Shell.Loading.ViewTips();
        game.Play(10);

        // A tip follows another every two seconds; only the first was painted in the frame that showed it.
        Assert.True(shown.Count >= 3, $"{shown.Count} tips");
        Assert.Equal([shown[0]], paintedInFrame);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_tip_shows_for_two_seconds_at_any_frame_rate(int frameRate)
    {
        using var game = SignedIn();
        Shell.Loading.ClearTips();
        GameData.Masters.Tips = [new MasterTips { Id = 1, Level = 1, Text = "ヒント" }];
        game.Stage.TargetFrameRate = frameRate;
        Shell.Loading.ViewTips();
        game.Play(1.9);
        Assert.True(game.Shows("ヒント"));
        // 1.9 + 0.2 seconds is just past the two that a tip lasts, and the wait is in seconds, so
        // 30 and 60 frames a second must agree.
        game.Play(0.2);
        Assert.False(game.Shows("ヒント"));
    }
}
