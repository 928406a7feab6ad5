namespace Wendra.Game.Farm.Arrival.Bonuses;

/// <summary>The bonus for the days played in all: this time's reward beside the next one.</summary>
public sealed class FarmLoginBonusTotal : LoginBonusWindow
{
    private const float CardScale = 1.2f;
    private const float StampScaleVal = 1;

    private static readonly (double X, string Label)[] Columns = [(0.25, "parts_174"), (0.75, "parts_175")];

    private const string Heading = "parts_117";

    /// <summary>The large pictures with which it opens, in the frame of the tap on the calendar's button.</summary>
    public static string[] Plates => [Frame, Heading];

    /// <summary>Whether it opens in front of the calendar, which keeps the status bar away for longer.</summary>
    public bool IsOverCalendar { get; set; }

    protected override PopupShape Shape =>
        IsOverCalendar ? base.Shape with { Depth = -5.5f, HidesStatusBar = false } : base.Shape;

    protected override void InitView(GuiView view)
    {
        view.Picture(Heading, (0.5, 0.95));
        view.Text($"現在{Login.Step}日目！", TextSize, (0.5, 0.773), Anchor.UpperCenter);
        view.Picture("bonus_arrow", (0.5, 0.53)).ShownIf(Login.Rewards.Count > 1);
        if (Login.Rewards.Count <= 1)
            view.Text("次回の報酬はありません", TextSize, (0.75, 0.5));

        foreach (var (index, (reward, (x, label))) in Login.Rewards.Zip(Columns).Index())
        {
            var card = AddReward(view, reward, (x, 0.55), CardScale, 55);
            var heading = card.Picture(label, (0.5, 1), scale: 0.8f);
            heading.Moved(0, 0.4f * heading.Height);
            var namePlace = Place.At(0.5, -0.1);
            card.Text(ItemNames.SetLoginBonusItemText(reward), 52, namePlace).ShrunkToFit(0.42f * view.Width);
            // The day and its mark stand as one, a little left of the name's middle.
            AddDay(card, namePlace.Plus(-0.15f * card.Width, -0.135f * view.Height), "num_001", reward.Cond,
                "num_001_11");
            if (index == 0)
                StampOnArrival(card, StampScaleVal);
        }

        view.Button("button_193", (0.5, 0.097), sound: null, OnYes, scale: 1.2f);
    }
}
