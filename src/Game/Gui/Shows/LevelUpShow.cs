namespace Wendra.Game.Gui.Shows;

/// <summary>Celebrates the player's new farm level. It gives way to the status points at once.</summary>
public sealed class LevelUpShow : LevelShow
{
    protected override PopupShape Shape => new(0.47535f, 0.87291f) { SlideOut = PopupSlide.AtOnce };

    protected override void InitView(GuiView view)
    {
        var width = 0.95f * view.Width;
        var level = Player.Level;
        view.Text($"牧場レベルが{level}に上がりました", TextSize, (0.5, 0.85), Anchor.UpperCenter).Wrapped(width);
        view.Text("HPが全回復しました\nボーナスポイントを\n振り分けてください", TextSize, (0.5, 0.7), Anchor.UpperCenter);
        view.Picture("levelup_gifts", (0.5, 0.465));
        view.Text("※ここで振り分けなくても\n後で振り分けることができます", 50, (0.5, 0.4), Anchor.UpperCenter,
            TextAlignment.Left, Color.Red);
    }
}
