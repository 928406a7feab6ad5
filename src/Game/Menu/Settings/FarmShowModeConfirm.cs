using Wendra.Game.Data.Settings;

namespace Wendra.Game.Menu.Settings;

/// <summary>Lets the player choose how much of the farm the view may take in. Closing it applies the choice.</summary>
public sealed class FarmShowModeConfirm : SlidePopup
{
    private const string Note = "※アプリが重かったり強制終了してしまう場合は\n拡大表示モードをご利用下さい。";

    private static readonly (FarmShowModeKind Mode, string Label, string Row, double Top)[] Choices =
    [
        (FarmShowModeKind.Automatic, "自動", "mode_auto", 0.8),
        (FarmShowModeKind.Expansion, "拡大", "mode_near", 0.65),
        (FarmShowModeKind.Reduction, "縮小", "mode_far", 0.5),
    ];

    private FarmShowModeKind mode;
    private FarmShowModeKind changeMode;

    protected override PopupShape Shape => SettingsPopup.Window(0.55535f, 0.98291f);

    protected override void InitView(GuiView view)
    {
        mode = changeMode = (FarmShowModeKind)ConfigFileSetting.LoadFarmShowMode().mode;
        view.Text("−牧場表示モード変更・確認−", 66, (0.5, 0.93));
        foreach (var (choice, label, row, top) in Choices)
        {
            var drop = -Pictures.Get("button_087_0").Height * CommonFunc.ScaleGUI / 2;
            view.Picture(row, Place.At(0.5, top).Plus(0, drop));
            view.Text(label, 56, Place.At(0.4, top).Plus(0, drop));
            var mark = view.Picture("button_087_0", (0.6, top), Anchor.UpperCenter);
            var button = view.Picture("button_088_0", (0.6, top), Anchor.UpperCenter)
                .OnTap("ok", () => OnOffBtn(choice));
            view.Bind(() => (mark.Shown, button.Shown) = (changeMode == choice, changeMode != choice));
        }

        view.Text(Note, 48, (0.5, 0.34), Anchor.UpperCenter);
        view.Button("button_193", (0.5, 0.12), "back", OnClose);
    }

    private void OnOffBtn(FarmShowModeKind choice)
    {
        changeMode = choice;
        Refresh();
    }

    private void OnClose()
    {
        Hide();
        if (changeMode == mode)
            return;
        ConfigFileSetting.setFarmShowMode((int)changeMode);
        ConfigFileSetting.farmShowModeDecision(new FarmShowMode { mode = (int)changeMode });
        IFarmHost.Current?.ApplyShowMode();
    }
}
