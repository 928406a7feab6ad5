/*
 * Drives the text bar through a bare game: each test opens a TextEntry, feeds it compositions,
 * keys, pastes or typed text, and checks its status, text and caret or what the stage draws. Text
 * still being composed is kept apart from the entry's Text, though the bar shows the two joined,
 * until OK takes it in.
 */
using Wendra.Engine.Text;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>The bar in which text is typed.</summary>
public sealed class InputBarJourney
{
    [Fact]
    public void The_mouse_confirms_a_line_with_its_unfinished_composition()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "みどり");
        entry.Compose("の牧場");
        game.Press(EditKey.Enter);
        // Enter does not close the bar while a composition is unfinished, and the composed part is
        // not yet in Text.
        Assert.True(entry.IsEditing);
        Assert.Equal("みどり", entry.Text);
        game.WaitForText("みどりの牧場");
        game.Screenshot("input-bar");

        game.Tap("OK");
        Assert.Equal((TextEntryStatus.Done, "みどりの牧場"), (entry.Status, entry.Text));
        Assert.False(game.Shows("OK"));
    }

    /// <summary>Start and length count characters, as input methods do; the emoji is two halves in the text.</summary>
    [Theory]
    [InlineData(-1, -1, 5, 0, 0)]
    [InlineData(1, 0, 1, 0, 0)]
    [InlineData(0, -1, 0, 0, 0)]
    [InlineData(3, -1, 4, 0, 0)]
    [InlineData(9, -1, 5, 0, 0)]
    [InlineData(0, 3, 4, 0, 4)]
    [InlineData(3, 1, 5, 4, 5)]
    [InlineData(3, 7, 5, 4, 5)]
    [InlineData(8, 2, 5, 0, 0)]
    public void The_caret_in_a_composition_follows_the_cursor_or_the_end_of_the_segment_being_converted(
        int start, int length, int caret, int segmentStart, int segmentEnd)
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "あ");
        // The composition has four characters but five char units, as the emoji takes two. Start 0
        // and length 3 therefore give segment 0..4 with the caret at 4. A length past the end is
        // cut there (3, 7 gives 4..5), while a length of zero or less gives only a caret. A start
        // that is negative or past the end puts the caret at 5.
        entry.Compose("今日🍅雨", start, length);
        Assert.Equal((caret, segmentStart..segmentEnd), (entry.CompositionCaret, entry.Segment));
        Assert.Equal(("あ", 1), (entry.Text, entry.Caret));

        // An empty composition resets caret and segment to zero, so nothing of the last one
        // lingers.
        entry.Compose("", 0, 0);
        Assert.Equal((0, default(Range)), (entry.CompositionCaret, entry.Segment));
    }

    [Fact]
    public void The_focused_segment_and_the_cursor_show_and_an_emoji_and_an_accent_are_drawn()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "Cafe\u0301🍅");
        entry.Compose("今日は雨", 0, 3);
        game.WaitForText("Cafe\u0301🍅今日は雨");
        game.Screenshot("input-bar-segment");

        entry.Compose("きょうは", 2, -1);
        game.WaitForText("Cafe\u0301🍅きょうは");
        game.Screenshot("input-bar-cursor");
        game.Tap("OK");
        Assert.Equal("Cafe\u0301🍅きょうは", entry.Text);
    }

    [Fact]
    public void Keys_edit_whole_characters_and_a_paste_stays_on_one_line()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "あ🍅い");
        // Line and paragraph separators are line breaks too, as some programs copy them.
        game.Desktop.Clipboard = "か\r\n\u2028き\u2029";
        // Left stands before い, Backspace takes both halves of the emoji, and the paste, stripped
        // of its breaks, gives あかきい. Home and Delete then remove あ, leaving かきい.
        foreach (var key in (EditKey[])[EditKey.Left, EditKey.Backspace, EditKey.Paste, EditKey.Home, EditKey.Delete])
            game.Press(key);
        game.Press(EditKey.Copy);
        // Canceling changes the status but leaves the edited text readable.
        game.Press(EditKey.Escape);
        Assert.Equal((TextEntryStatus.Canceled, "かきい", "かきい"), (entry.Status, entry.Text, game.Desktop.Clipboard));
    }

    /// <summary>A paste longer than the room left is cut where the player sees one character end.</summary>
    [Theory]
    [InlineData("えお👨\u200D👩\u200D👧か", "あいうえお")]
    [InlineData("えおかきく\u3099", "あいうえおかき")]
    [InlineData("え👍🏽か", "あいうえ👍🏽")]
    public void A_paste_past_the_limit_leaves_out_a_character_it_cannot_keep_whole(string pasted, string kept)
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "あいう", maxLength: 8);
        game.Desktop.Clipboard = pasted;
        // Five char units are left of the eight. The family emoji needs eight where three remain,
        // so it is dropped along with the か after it. く with its combining mark needs two where
        // one remains. The thumb with its skin tone needs four and fits exactly.
        game.Press(EditKey.Paste);
        Assert.Equal((kept, kept.Length), (entry.Text, entry.Caret));
    }

    /// <summary>A line painted whole would be shrunk to the largest picture that the window paints, and blur.</summary>
    [Fact]
    public void A_long_line_is_painted_only_where_it_shows_at_its_end_and_at_its_start()
    {
        using var game = TestGame.Bare();
        // 始 and 終 occur only at the two ends, so the painted caption tells which end is showing.
        var text = string.Concat(Enumerable.Range(0, 1000).Select(i => "あいうえおかきくけこ"[i % 10])) + "終";
        TextEntry.Open(EngineLooks.InputBar, "始" + text);
        game.Step();
        Assert.EndsWith("こ終", ShownLine().Caption);

        game.Press(EditKey.Home);
        Assert.StartsWith("始あい", ShownLine().Caption);

        TextTexture ShownLine()
        {
            var drawn = game.Stage.Look().Quads.ToArray().Select(quad => quad.Texture).OfType<TextTexture>();
            // Exactly one painted text may hold part of the line, and it must be no wider than the
            // screen.
            var line = Assert.Single(drawn, texture => texture.Caption.Contains("えお", StringComparison.Ordinal));
            Assert.InRange(line.Width, 1, game.Stage.ScreenSize.X);
            return line;
        }
    }

    [Fact]
    public void A_number_field_takes_digits_of_either_width_up_to_its_length()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "7", numbersOnly: true, maxLength: 3);
        // The 7 gives way to the typed text, the minus and the letter are dropped, the wide １
        // becomes 1, and the 4 exceeds the length of three.
        game.Type("-１a234");
        Assert.Equal((TextEntryStatus.Done, "123"), (entry.Status, entry.Text));
    }

    [Fact]
    public void The_bar_loses_the_focus_to_another_bar_and_to_a_scene_change()
    {
        using var game = TestGame.Bare();
        var first = TextEntry.Open(EngineLooks.InputBar);
        var second = TextEntry.Open(EngineLooks.InputBar);
        // Opening the second bar is enough to end the first; no frame has to run.
        Assert.Equal(TextEntryStatus.LostFocus, first.Status);

        game.Stage.Scenes.Register("Elsewhere", () => { });
        game.Stage.Scenes.Load("Elsewhere");
        game.Step();
        Assert.Equal(TextEntryStatus.LostFocus, second.Status);
    }
}
