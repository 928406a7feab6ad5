using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Farm.Arrival.Bonuses;

/// <summary>The bonus for days played in a row: five of its rewards, from today's on as far as they last.</summary>
public sealed class FarmLoginBonusSeries : LoginBonusWindow
{
    private const float StampScaleVal = 0.8f;

    private static readonly double[] SlotXs = [0.14, 0.32, 0.5, 0.68, 0.86];

    protected override void InitView(GuiView view)
    {
        view.Picture("parts_116", (0.5, 0.95));
        AddDay(view, (0.5, 0.45), "num_001", Login.Step, "num_001_11");
        view.Text(Login.Text, TextSize, (0.5, 0.35), Anchor.UpperCenter);
        view.Button("button_193", (0.5, 0.12), sound: null, OnYes);
        // Without a calendar it rises after the total, its OK where the total's was: the second tap of a double tap
        // there would close it unread.
        SettlingSheet.Over(view);

        // A day that the series does not list lies past its end, where the last reward repeats.
        List<RewardRow> series = [.. Login.Rewards];
        var today = series.FindIndex(reward => reward.Cond == Login.Step) is >= 0 and var day ? day : series.Count - 1;
        var first = Math.Max(0, Math.Min(today, series.Count - SlotXs.Length));
        foreach (var ((index, reward), x) in series.Index().Skip(first).Zip(SlotXs))
        {
            var card = AddReward(view, reward, (x, 0.73), StampScaleVal, 46);
            var bar = view.Over(card.Picture("parts_119", (0.5, -0.08)));
            string[] marks = index == series.Count - 1 ? ["num_000_11", "num_000_10"] : ["num_000_11"];
            AddDay(bar, Place.Center, "num_000", reward.Cond, marks);
            if (index < today)
                card.Nearer().Picture("stamp", Place.Center, scale: StampScaleVal);
            else if (index == today)
                StampOnArrival(card, StampScaleVal);
        }
    }
}
