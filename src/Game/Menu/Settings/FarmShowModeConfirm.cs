/*
 * Offers three farm view modes as a set of exclusive marks and stores the chosen one on closing.
 * InitView reads the saved mode, OnOffButton changes only a pending choice, and OnClose compares
 * the two before it writes anything. The caller's way back is passed to Open, as this pop-up does
 * not derive from SettingsPopup.
 */
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Menu.Settings;

/// <summary>Lets the player choose how much of the farm the view may take in. Closing it applies the choice.</summary>
public sealed class FarmShowModeConfirm : SlidePopup
{
    private const string Note = "※アプリが重かったり強制終了してしまう場合は\n拡大表示モードをご利用下さい。";

    private static readonly (FarmShowModeKind Mode, string Label, double Top)[] Choices =
    [
        (FarmShowModeKind.Automatic, "自動", 0.8),
        (FarmShowModeKind.Expansion, "拡大", 0.65),
        (FarmShowModeKind.Reduction, "縮小", 0.5),
    ];

    /// <summary>
    /// The mode as it was saved when the view was built. It stays fixed while _changeMode follows
    /// the taps.
    /// </summary>
    private FarmShowModeKind _mode;
    private FarmShowModeKind _changeMode;

    protected override PopupShape Shape => SettingsPopup.Window(0.55535f, 0.98291f);

    protected override void InitView(GuiView view)
    {
        _mode = _changeMode = (FarmShowModeKind)ConfigFileSetting.OpenFarmShowMode().Mode;
        view.Text("−牧場表示モード変更・確認−", 66, (0.5, 0.93));
        foreach (var (choice, label, top) in Choices)
        {
            view.Text(label, 56, (0.4, top), Anchor.UpperCenter);
            var mark = view.Picture("button_087_0", (0.6, top), Anchor.UpperCenter);
            var button = view.Picture("button_088_0", (0.6, top), Anchor.UpperCenter)
                .OnTap("ok", () => OnOffButton(choice));
            // Both pictures lie on the same spot and exactly one is shown. The mark of the chosen
            // mode has no tap action, so only the other modes can be picked.
            view.Bind(() => (mark.Shown, button.Shown) = (_changeMode == choice, _changeMode != choice));
        }

        view.Text(Note, 48, (0.5, 0.34), Anchor.UpperCenter);
        view.Button("button_193", (0.5, 0.12), "back", OnClose);
    }

    private void OnOffButton(FarmShowModeKind choice)
    {
        DebugLog.Info($"OnOffBtn : {(int)choice}");
        _changeMode = choice;
        Refresh();
    }

    private void OnClose()
    {
        DebugLog.Info("OnClose : 0");
        Hide();
        // Trying another mode and returning to the first, such as Automatic, Expansion, Automatic,
        // also ends here and writes nothing.
        if (_changeMode == _mode)
            return;
        ConfigFileSetting.SetFarmShowMode((int)_changeMode);
        ConfigFileSetting.FarmShowModeDecision(new FarmShowMode { Mode = (int)_changeMode });
        // Comes after the setting has been stored. With no current farm host there is nothing to
        // apply it to.
        IFarmHost.Current?.ApplyShowMode();
    }
}
