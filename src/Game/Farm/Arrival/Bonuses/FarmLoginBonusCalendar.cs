/*
 * Builds the monthly login bonus window: a heading with month and closing date, a board of 31
 * days, and side panels for today's and the coming reward. InitView draws everything from the
 * inherited Login record and then starts the bounce of the whole window. While that runs,
 * _isPoppingIn makes OnClose ignore the OK button; afterwards OnClose passes the tap to the base
 * class's OnYes. The second button calls the showTotal callback given at construction.
 */
using Wendra.Game.Data.Bonuses;
using Wendra.Protocol.Common;

namespace Wendra.Game.Farm.Arrival.Bonuses;

/// <summary>The month's board of daily rewards, with a stamp on each that has been received.</summary>
/// <param name="showTotal">Opens the bonus for the days in all, in front of the board.</param>
public sealed class FarmLoginBonusCalendar(Action showTotal) : LoginBonusWindow
{
    private const int CalendarCountX = 7;
    private const int CalendarCountY = 5;
    private const int Days = 31;
    private const float ButtonScale = 1.03f;
    private const string SmallDigits = "parts_enddays_num";

    /// <summary>
    /// True only while PopIn runs; OnClose reads it.
    /// </summary>
    private bool _isPoppingIn;

    protected override PopupShape Shape =>
        new(1, 1, "b_window_005") { SlideIn = PopupSlide.AtOnce, HidesStatusBar = true };

    protected override void InitView(GuiView view)
    {
        AddHeading(view);
        AddBoard(view.Part(view.Size * new Vector2(0.7218f, 0.79375f), (0.014, 0.025), Anchor.LowerLeft));
        var rewards = Login.Rewards;
        if (Login.ThisItems.Count > 0)
            AddPanel(view, rewards.FirstOrDefault(reward => reward.Cond == Login.Step), (0.858, 0.748), 0.8f, 1.7f);
        // NextItems decides whether the panel appears, but its content is the first listed reward
        // whose Cond lies beyond the current step. The first of NextItems serves only when the
        // list holds none, so the order of Rewards matters.
        if (Login.NextItems is [var next, ..])
        {
            var coming = rewards.FirstOrDefault(reward => reward.Cond > Login.Step) ?? next;
            AddPanel(view, coming, (0.863, 0.38), 0.62f, 1.2f);
        }

        view.Picture("parts_177", (0.425, 0.095));
        var yesPlace = Place.At(0.8485, 0.1);
        // Has no sound of its own because OnYes plays the tap once it accepts the close.
        view.Button("btn_roger", yesPlace, sound: null, OnClose, scale: ButtonScale);
        var lbTotalButton = view.Button("button_384", yesPlace, "tap", showTotal, scale: ButtonScale)
            .LeadsTo(FarmLoginBonusTotal.Plates);
        // Both buttons start at the same place; this one moves left by 1.2 times its own width to
        // stand beside OK.
        lbTotalButton.Moved(-1.2f * lbTotalButton.Width, 0);
        StartRoutine(PopIn(view.Root));
    }

    private static void AddNumber(GuiView view, string font, Place at, int number, Anchor anchor, float scale) =>
        NumberFontTexture.Instantiate(view, font, at)
            .SetInfo(number, anchor, scale);

    private static void AddPanel(GuiView view, ItemRow? reward, Place at, float scale, float digitScale)
    {
        var icon = view.Picture("item_m", at, scale: scale);
        // Without a reward the panel keeps its bare picture, with no item and no number.
        if (reward is null)
            return;
        icon.ShowItem(reward.Kind, reward.ItemId);
        AddNumber(view.Over(icon), SmallDigits, (0.865, 0.17), reward.ItemNum, Anchor.MiddleRight, digitScale);
    }

    private void AddHeading(GuiView view)
    {
        // The start gives the month in the heading, the end gives the closing month and day.
        var (start, end) = (DateText.Parse(Login.StartsAt ?? ""), DateText.Parse(Login.EndsAt ?? ""));
        view.Picture("parts_title_chara", (0.476, 0.919), scale: 1.1f);

        var monthPlace = Place.At(0.154, 0.897);
        view.Picture("parts_month_char", monthPlace, scale: 0.9f);
        var digitsPlace = monthPlace.Plus(-0.065f * view.Width, 0.005f * view.Width);
        AddNumber(view, "parts_month_num", digitsPlace, start.Month, Anchor.MiddleCenter, 0.8f);

        var period = view.Over(view.Picture("parts_enddays_char", (0.486, 0.86), scale: 0.9f));
        AddNumber(period, SmallDigits, (0.32, 0.42), end.Month, Anchor.MiddleCenter, 1.1f);
        AddNumber(period, SmallDigits, (0.6, 0.42), end.Day, Anchor.MiddleCenter, 1.1f);
    }

    private void AddBoard(GuiView board)
    {
        var size = board.Size / new Vector2(CalendarCountX, CalendarCountY);
        // Seven columns by five rows make 35 places, of which the last four stay empty.
        for (var day = 0; day < Days; day++)
        {
            // Day 9, counted from zero, gives row 1 and column 2. Rows go downwards from the
            // board's upper left corner, hence the negative height.
            var (row, column) = Math.DivRem(day, CalendarCountX);
            var cell = board.Part(size, Place.At(0, 1).Plus(column * size.X, -row * size.Y), Anchor.UpperLeft);
            // Rewards are matched by their position in the list, not by Cond, so the list must run
            // in day order.
            if (Login.Rewards.ElementAtOrDefault(day) is { } reward)
            {
                var icon = cell.Picture("null", Place.Center).Sized(new Vector2(0.95f * size.Y));
                icon.ShowItem(reward.Kind, reward.ItemId);
                AddNumber(cell.Over(icon), SmallDigits, (0.8891, 0.15), reward.ItemNum, Anchor.MiddleRight, 1.1f);
            }
            else
            {
                cell.Fill("no_such_day");
            }

            // The index starts at zero, so a step of 3 stamps the first three cells, whether or
            // not they hold a reward.
            if (day < Login.Step)
                cell.Nearer(2).Picture("parts_bay_stamp", Place.Center).Sized(new Vector2(0.8f * size.Y));
        }
    }

    private IEnumerator<Wait> PopIn(SceneObject window)
    {
        _isPoppingIn = true;
        yield return Wait.For(SceneObjects.BounceIn(window));
        _isPoppingIn = false;
    }

    private void OnClose()
    {
        // A tap during the bounce is dropped, not kept for later.
        if (!_isPoppingIn)
            OnYes();
    }
}
