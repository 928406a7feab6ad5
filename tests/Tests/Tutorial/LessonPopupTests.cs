/*
 * Opens each lesson window, hides it while it is still rising, and checks that it ends closed and
 * inactive and that a tap then reaches the view behind it. The test picks the window by name and
 * goes through Open, which shows it and hands it back as a SlidePopup.
 */
using Wendra.Game.Data.Player;
using Wendra.Game.Tutorial;

namespace Wendra.Tests.Tutorial;

/// <summary>The windows of the lessons with friends, which any step may take away again at once.</summary>
public sealed class LessonPopupTests
{
    /// <summary>
    /// "present" is served by the switch's default arm, so a new name without an arm of its own
    /// would silently test that window again.
    /// </summary>
    public static TheoryData<string> Popups => ["guide", "skip", "request", "answer", "card", "search", "present"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_lesson_window_taken_away_during_its_rise_ends_hidden_and_lets_touches_through(string name)
    {
        using var game = TestGame.Bare();
        var tapsBehind = 0;
        new GuiView(null, 0, 10).Fill("window_019").OnTap(null, () => tapsBehind++);
        var scene = new SceneObject(nameof(TutorialBase)).Add<TutorialBase>();
        game.Step();

        SlidePopup popup = name switch
        {
            "guide" => Open(scene.TutorialPopup, guide => guide.Show("ようこそ", null)),
            "skip" => Open(scene.TutorialSkipPopup, skip => skip.Show(() => { }, () => { })),
            "request" => Open(scene.TutorialFriendApply, apply => apply.Show(new UserStatus { Name = "宇佐美 うさを" })),
            "answer" => Open(scene.TutorialFriendApplyRequest, apply => apply.Show(new UserStatus())),
            "card" => Open(scene.TutorialFriendListPopup,
                card => card.Show(SampleUsers.Friends(false)[1])),
            "search" => Open(scene.TutorialFriendSearchEntry, entry => entry.Open()),
            _ => Open(scene.TutorialFriendPresentConfirm, confirm => confirm.SetItem(new UserStatus(), 3001, 5, 0)),
        };
        game.Step();
        // Proves that the Hide below lands in mid-rise; on a window already at rest the test would
        // show nothing.
        Assert.True(popup.IsAnime);
        popup.Hide();
        game.Step(3);
        game.TapAt(100, 100);

        Assert.Equal((false, false, 1), (popup.IsOpen, popup.Owner.ActiveSelf, tapsBehind));
    }

    /// <summary>
    /// T is inferred from the popup, so each lambda can call its window's own Show, Open or
    /// SetItem.
    /// </summary>
    private static T Open<T>(T popup, Action<T> open) where T : SlidePopup
    {
        open(popup);
        return popup;
    }
}
