namespace Wendra.Harness;

/// <summary>The ways into the settings and along their lists.</summary>
public static class SettingsShortcuts
{
    private const int MostNotches = 40;

    extension(TestGame game)
    {
        public void OpenFarmSettings()
        {
            game.WaitForFarm();
            game.TapEach("メニュー", "設定");
            game.WaitForText("BGM・SE");
        }

        public void OpenTitleSettings()
        {
            game.OpenTitle();
            game.Tap("btn_title_001");
            game.WaitUntil(() => game.Shows("BGM・SE") || game.CanTap("はい"));
            if (game.CanTap("はい"))
                game.Tap("はい");
            game.WaitForText("BGM・SE");
        }

        /// <summary>Wheels down the list under the screen's centre until a control is in reach, and taps it.</summary>
        public void TapInList(string control)
        {
            game.Play(0.5);
            for (var notch = 0; notch < MostNotches && !game.CanTap(control); notch++)
                game.Wheel(-1);
            game.Tap(control);
        }
    }
}
