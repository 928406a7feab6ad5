/*
 * Registers a new player in the real window, then launches the program again on the same display,
 * whose data folder keeps that player, while a guide game goes through the same steps as the
 * measure of what the window shows.
 */
using Wendra.Game.App.Scenes;
using Wendra.Harness;
using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

public sealed class FirstLaunchTests
{
    [DisplayFact]
    public void APlayerRegistersWithMouseAndKeysAndIsKnownAtTheNextLaunch()
    {
        using var desktop = new VirtualDesktop();
        using var guide = new TestGame();
        using (var window = new RealWindow(desktop))
        {
            guide.OpenTitle();
            Click(window, TestGame.StartCaption, "はい", "いいえ", "parts_156", "次へ", "ここをタップして名前入力");
            window.Type(guide, "はなこ");
            Click(window, "次へ", "女性", "次へ", "はい");
            guide.WaitForScene(SceneName.MainFarm);
            guide.Play(5);
            window.WaitToMatch(guide);
            window.Close();
        }

        // The guide relaunches as well, keeping the player it registered, so both face the second
        // launch alike.
        guide.Restart();
        using var again = new RealWindow(desktop);
        guide.OpenTitle();
        // Two clicks now lead to the farm, with no name typed: a forgotten player would be stopped
        // at registration.
        Click(again, TestGame.StartCaption, "いいえ");
        guide.WaitForScene(SceneName.MainFarm);
        guide.Play(5);
        again.WaitToMatch(guide);
        again.Close();

        void Click(RealWindow window, params string[] labels) =>
            Array.ForEach(labels, label => window.Click(guide, label));
    }
}
