using Wendra.Engine;
using Wendra.Engine.Routines;
using Wendra.Engine.Typing;
using Wendra.Game.Gui.Common;
using Wendra.Harness;

namespace Wendra.Tests.SelfCheck;

/// <summary>A journey is worth only as much as the harness's readiness to fail.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void A_covered_button_cannot_be_tapped_until_its_cover_is_gone()
    {
        using var game = TestGame.Bare();
        var answer = "";
        Shell.networkErrorWnd.Ask("もう一度？", () => answer = "yes", () => answer = "no");
        var entry = TextEntry.Open(EngineLooks.InputBar);
        Assert.Contains("covered by InputBar", Assert.Throws<JourneyException>(() => game.Tap("いいえ")).Message);

        entry.Close();
        game.Tap("いいえ");
        game.WaitUntil(() => answer == "no");
    }

    [Fact]
    public void An_endless_wait_and_a_missing_picture_fail_the_journey()
    {
        using var game = TestGame.Bare();
        Assert.Throws<JourneyException>(() => game.WaitForText("never"));

        Shell.After(Wait.Frame, () => Assets.Texture("nowhere"));
        Assert.Contains("Missing picture", Assert.Throws<JourneyException>(() => game.Step()).Message);
    }
}
