/*
 * Checks on a bare game that tapping OK, unlike pressing Enter, closes a text entry with its
 * unfinished composition joined to the text.
 */
using Wendra.Engine.Typing;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Overlay;

public sealed class InputBarJourney
{
    [Fact]
    public void TheMouseConfirmsALineWithItsUnfinishedComposition()
    {
        using var game = TestGame.Bare();
        var entry = TextEntry.Open("みどり");
        entry.Composition = "の牧場";
        // With a composition pending, Enter leaves Text at みどり, though the screen already shows
        // both parts joined.
        game.Press(EditKey.Enter);
        Assert.True(entry.IsEditing);
        Assert.Equal("みどり", entry.Text);
        game.WaitForText("みどりの牧場");
        game.Screenshot("input-bar");

        game.Tap("OK");
        Assert.Equal((TextEntryStatus.Done, "みどりの牧場"), (entry.Status, entry.Text));
        Assert.False(game.Shows("OK"));
    }
}
