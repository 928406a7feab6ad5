using Wendra.Engine.Typing;
using Wendra.Game.Gui.Common;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>The bar in which text is typed.</summary>
public sealed class InputBarJourney
{
    [Fact]
    public void The_mouse_confirms_a_line_with_its_unfinished_composition()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "みどり");
        entry.Composition = "の牧場";
        game.Press(EditKey.Enter);
        Assert.True(entry.IsEditing);
        Assert.Equal("みどり", entry.Text);
        game.WaitForText("みどりの牧場");
        game.Screenshot("input-bar");

        game.Tap("OK");
        Assert.Equal((TextEntryStatus.Done, "みどりの牧場"), (entry.Status, entry.Text));
        Assert.False(game.Shows("OK"));
    }

    [Fact]
    public void Keys_edit_whole_characters_and_a_paste_stays_on_one_line()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "あ🍅い");
        game.Desktop.Clipboard = "か\r\nき";
        foreach (var key in (EditKey[])[EditKey.Left, EditKey.Backspace, EditKey.Paste, EditKey.Home, EditKey.Delete])
            game.Press(key);
        game.Press(EditKey.Copy);
        game.Press(EditKey.Escape);
        Assert.Equal((TextEntryStatus.Canceled, "かきい", "かきい"), (entry.Status, entry.Text, game.Desktop.Clipboard));
    }

    [Fact]
    public void A_number_field_takes_digits_of_either_width_up_to_its_length()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open(EngineLooks.InputBar, "7", numbersOnly: true, maxLength: 3);
        game.Type("-１a234");
        Assert.Equal((TextEntryStatus.Done, "123"), (entry.Status, entry.Text));
    }

    [Fact]
    public void The_bar_loses_the_focus_to_another_bar_and_to_a_scene_change()
    {
        using var game = TestGame.Bare();
        var first = TextEntry.Open(EngineLooks.InputBar);
        var second = TextEntry.Open(EngineLooks.InputBar);
        Assert.Equal(TextEntryStatus.LostFocus, first.Status);

        game.Stage.Scenes.Register("Elsewhere", () => { });
        game.Stage.Scenes.Load("Elsewhere");
        game.Step();
        Assert.Equal(TextEntryStatus.LostFocus, second.Status);
    }
}
