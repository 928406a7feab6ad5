using Wendra.Game.Data.Quests;

namespace Wendra.Game.Farm.Tutorial;

/// <summary>
/// The guide, telling the player what the next step of a tutorial is: over the farm for its lessons, and in the
/// tutorial scene for those with friends. Its one button hands control back.
/// </summary>
/// <param name="depth">Nearer than the other pop-ups where it speaks about them.</param>
/// <param name="rim">A pale rim keeps dark words as readable on the board as the chalk-white ones.</param>
/// <param name="farm">The farm whose tutorial waits on the guide: its button ends whatever wait was left.</param>
public sealed class TutorialGuidePopup(float depth = 5, Color? rim = null, MainFarmBase? farm = null) : SlidePopup
{
    private string _guideText = "";
    private Action? _accepted;

    protected override PopupShape Shape => new(0.76f, 0.665f, "b_window_009") { Depth = depth, Center = (0.5, 0.647) };

    /// <summary>Whether the farm's arrival shows a quest through this guide: a tutorial lesson not yet begun.</summary>
    public static bool Guides(QuestInfo quest) => quest is { IsTutorial: true, Status: 0, TutorialGuides.Count: > 0 };

    /// <summary>Shows the first of a quest's guide texts. The callback runs at the tap on the button.</summary>
    public void Show(QuestInfo quest, Action? callback) => Show(FirstGuide(quest), callback);

    /// <summary>Has the window paint the guide as it will show a quest, while the loading picture covers.</summary>
    public void Foresee(QuestInfo quest)
    {
        _guideText = FirstGuide(quest);
        ForeseeView();
    }

    /// <summary>Shows a text, which may hold colour tags. The callback runs at the tap on the button.</summary>
    public void Show(string text, Action? callback)
    {
        (_guideText, _accepted) = (text, callback);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var text = view.Text(_guideText, 48, Place.Center, color: Color.White);
        if (rim is { } edge)
            text.Edged(edge);

        // The guide and the button stand before the window, at places of the screen.
        var screen = view.Part(
            ScreenLayout.ScreenSize, Place.Center.Plus(0, (0.5f - 0.647f) * ScreenLayout.ScreenSize.Y));
        screen.Nearer().Picture("parts_086", (0.157, 0.257), scale: 1.1f);
        screen.Button("button_022", (0.5, 0.2), "tap", OnYes, scale: 1.18f);
    }

    private static string FirstGuide(QuestInfo quest) => quest.TutorialGuides.FirstOrDefault("");

    private void OnYes()
    {
        farm?.TutorialFarmMain?.SetWaitState(TutorialFarmMain.WaitState.NoWait);
        Hide();
        _accepted?.Invoke();
    }
}
