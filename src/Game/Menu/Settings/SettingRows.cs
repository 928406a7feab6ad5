namespace Wendra.Game.Menu.Settings;

/// <summary>Stacks rows of uneven height in a list, from its top down. Heights are in row units.</summary>
internal sealed class SettingRows(DragList list)
{
    public const string RowPicture = "parts_094";

    private const double TextPosition = 0.075;
    private const double ButtonPosition = 0.75;
    private const float IntervalButton = 3;
    private const float NoteMargin = 5;
    private const float LineScale = 0.65f;

    /// <summary>
    /// The span against which the list weighs what is out of sight: it shows its arrows past 0.3 of it, so once a
    /// tenth of the window's height is hidden.
    /// </summary>
    private const float ArrowSpan = 1 / 3f;

    private float _length;
    private int _lines;

    public static float Unit => Pictures.Get(RowPicture).Size.Y * ScreenLayout.GuiScale;

    /// <summary>A row with its title.</summary>
    public GuiView Row(string title, float units = IntervalButton)
    {
        var row = Block(units * Unit);
        row.Text(title, 52, (TextPosition, 0.5), Anchor.MiddleLeft);
        return row;
    }

    /// <summary>A button that drags the list like the rest of its row. A touch that was no drag runs it.</summary>
    public void Button(GuiView row, string name, Action onTap, string picture = "button_196", double x = ButtonPosition)
    {
        var button = row.Picture(Pictures.Looks(picture), (x, 0.5)).Named(name);
        button.IsButton = true;
        list.Attach(button, () =>
        {
            SoundPlayer.PlaySE("tap");
            onTap();
        });
    }

    /// <summary>An on and off switch. A named action is logged with the half that was tapped, 0 on and 1 off.</summary>
    public void Switch(GuiView row, string name, Func<bool> isOn, Action toggle, double x = ButtonPosition)
    {
        const int OnLook = 0, OffLook = 1;
        var button = row.Picture(Pictures.Get("button_087_0", "button_088_0"), (x, 0.5)).Named(name);
        var logName = toggle.Method.Name.StartsWith('<') ? null : toggle.Method.Name;
        Show();
        list.Attach(button, () =>
        {
            if (logName is not null)
                DebugLog.Info($"{logName} : {button.Look}");
            toggle();
            Show();
        });

        void Show() => button.ChangeTexture(isOn() ? OnLook : OffLook);
    }

    /// <summary>Small print under a row: a unit for each line, unless a height is given.</summary>
    public void Note(string text, float? units = null) =>
        Block(units * Unit ?? text.Split('\n').Length * Unit + NoteMargin).Text(text, 46, Place.Center);

    /// <summary>A separator so many pixels below the last block, named by its number. It takes no room.</summary>
    public void Line(float drop = 0) =>
        list.Rows.Picture("b_parts028", Place.At(0.5, 1).Plus(0, -_length - drop)).Scaled(LineScale, 1)
            .Named("Line" + _lines++);

    /// <summary>The next stretch of the list, so many pixels high.</summary>
    public GuiView Block(float height)
    {
        var top = Place.At(0.5, 1).Plus(0, -_length);
        _length += height;
        list.SetLength(_length, list.Rows.Height * ArrowSpan);
        return list.Rows.Part(new Vector2(list.Rows.Width, height), top, Anchor.UpperCenter);
    }
}
