/*
 * Edits the shared BirthDay one part at a time through a single number keyboard. A tap on a box
 * notes its index and opens the keyboard; OnTyped then replaces that part, lets
 * DateTexts.SetDateOfBirth make a date of the three, and refreshes the texts. The panel also
 * switches whether the profile shows the year.
 */
namespace Wendra.Game.Title.Entry;

/// <summary>The date of birth in three boxes. Whatever is typed becomes the nearest date that exists.</summary>
public sealed class UserEntryBirthday(UserEntryBase entry) : UserEntryPanel(entry, PlainBackdrop)
{
    private const double BoxY = 0.6949;
    private const float BoxHeight = 0.25f;

    private static readonly Vector2 FrameSize = new(0.70535f, 0.75291f);

    /// <summary>The boxes that the plate's picture shows, in fractions of it.</summary>
    private static readonly (string Name, double X, float Width)[] Boxes =
        [("yearBG", 0.1703, 0.27f), ("monthBG", 0.4857, 0.215f), ("dayBG", 0.7867, 0.211f)];

    /// <summary>
    /// Index of the tapped box: 0 year, 1 month, 2 day. Boxes and DateParts must keep this same
    /// order.
    /// </summary>
    private int _editedBox;

    /// <summary>
    /// Builds a new array at each read, so OnTyped can change its copy while BirthDay stays as it
    /// was.
    /// </summary>
    private int[] DateParts => [ParentBase.BirthDay.Year, ParentBase.BirthDay.Month, ParentBase.BirthDay.Day];

    protected override UserEntryPanel Next => ParentBase.UserEntryConfirm;

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Frame("window_008", view.Size * FrameSize, Place.Center));
        view.Over(view.Picture(HeadingPlate, (0.5, 0.95))).Text("生年月日を設定してね", 60, Place.Center);
        frame.Text("1900/1/1〜2100/12/31の間で設定してください", 60, (0.5, 0.85), color: Color.Red);
        BackButton(view, BirthdayBack, ParentBase.UserEntrySexSelect);
        NextButton(view, "ok", () => MoveTo(Next));

        var plate = frame.Over(frame.Picture(DatePlate, (0.5, 0.6)));
        var keyBoard = KeyboardField.Create(view, OnTyped);
        keyBoard.NumbersOnly = true;
        foreach (var (index, (name, x, width)) in Boxes.Index())
        {
            plate.Picture("null", (x, BoxY)).Sized(width * plate.Width, BoxHeight * plate.Height).Named(name)
                .OnTap("tap", () => OnEdit(keyBoard, index));
            plate.Text(() => $"{DateParts[index]}", 56, (x, BoxY), color: Color.Red);
        }

        plate.Text(() => ParentBase.Constellation, 56, (0.4043, 0.2898), color: Color.Red);
        frame.Text("プロフィール画面の生まれた年の表示…", 54, (0.1, 0.3), Anchor.MiddleLeft, color: Color.Red);
        frame.Text("表示/非表示は後でも変更可能です", 52, (0.5, 0.16), color: Color.Red);
        // Two buttons share one place and one handler; the binding shows just the one that matches
        // ShowsBirthYear.
        var westernCalendarOnButton = frame.Button("button_326", (0.85, 0.3), "tap", OnWestern);
        var westernCalendarOffButton = frame.Button("button_327", (0.85, 0.3), "tap", OnWestern);
        view.Bind(() =>
        {
            westernCalendarOnButton.Shown = ParentBase.ShowsBirthYear;
            westernCalendarOffButton.Shown = !ParentBase.ShowsBirthYear;
        });
    }

    private void OnEdit(KeyboardField keyBoard, int box)
    {
        _editedBox = box;
        keyBoard.Open("");
    }

    private void OnTyped(string text)
    {
        // The keyboard opens empty, so an entry left empty keeps the date instead of counting as a
        // number.
        if (text == "")
            return;
        var date = DateParts;
        // Text that is no number, or too large for an int, counts as 1. With 1990/5/17 and the
        // month box tapped, typing 8 passes on 1990, 8 and 17.
        date[_editedBox] = int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 1;
        ParentBase.BirthDay = DateTexts.SetDateOfBirth(date[0], date[1], date[2]);
        Refresh();
    }

    private void OnWestern()
    {
        ParentBase.ShowsBirthYear = !ParentBase.ShowsBirthYear;
        Refresh();
    }
}
