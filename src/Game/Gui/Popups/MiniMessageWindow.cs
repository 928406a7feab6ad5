namespace Wendra.Game.Gui.Popups;

/// <summary>The toast: a plate that drops in at the top of the screen, holds for a while and leaves again.</summary>
public sealed class MiniMessageWindow : GuiScreen
{
    private const float PlateHeight = 0.23125f;
    private const float TouchShare = 0.7f;
    private const float LinesPerHeight = 6.6f;

    /// <summary>A slide covers a share of the remaining way in each frame, and snaps when little is left.</summary>
    private const float Ease = 1f / 3, Snap = 1f / 200;

    /// <summary>The heights of one, two and three lines, in line steps from the middle.</summary>
    private static readonly float[][] LineSteps = [[0], [0.6f, -0.6f], [1, 0, -1]];

    private readonly List<Line> explains = [new("", Color.Black)];
    private Color plateColor = Color.White;
    private Phase phase;
    private float closeTime;
    private float timeLeft;

    private enum Phase { Arriving, Holding, Leaving }

    protected override (int Layer, float Depth) Plane => (LayerName.Error, -20);

    // The plate keeps its landscape size in portrait.
    private static Vector2 PlateSize => AppManager.LandscapeSize * new Vector2(1, PlateHeight);

    private float Lift
    {
        get => Owner.LocalPosition.Y;
        set => Owner.LocalPosition = new Vector3(0, value, 0);
    }

    public void ChangeExplain(string text, int setIndex = 0) =>
        explains[setIndex] = explains[setIndex] with { Text = text };

    public void ChangeTextColor(Color setColor, int setIndex = 0) =>
        explains[setIndex] = explains[setIndex] with { Color = setColor };

    /// <summary>Colours the plate.</summary>
    public void changeColor(Color color) => plateColor = color;

    /// <summary>Adds a line, unless there are three already.</summary>
    public bool AddExplain(string text)
    {
        if (explains.Count >= LineSteps.Length)
        {
            DebugLog.Info("MiniMessage AddExplain() : list count is max value");
            return false;
        }

        explains.Add(new Line(text, Color.Black));
        return true;
    }

    /// <summary>Drops in with the lines and colours set before, and holds for so many seconds.</summary>
    public void Rise(float seconds)
    {
        DebugLog.Popup(this, rising: true);
        setActive(true);
        Lift += PlateSize.Y;
        closeTime = seconds;
        phase = Phase.Arriving;
    }

    public void Hide()
    {
        DebugLog.Popup(this, rising: false);
        Close();
    }

    /// <summary>Takes the toast away and leaves it with one black line for the next.</summary>
    private void Close()
    {
        setActive(false);
        Lift = timeLeft = 0;
        explains.RemoveRange(1, explains.Count - 1);
        ChangeTextColor(Color.Black);
    }

    /// <summary>After a turn of the screen, a holding toast starts over with its first line, in white.</summary>
    public void Rebuild()
    {
        var wasHolding = timeLeft > 0 && explains[0].Text != "";
        Hide();
        if (!wasHolding)
            return;
        changeColor(Color.White);
        Rise(closeTime);
    }

    protected override void InitView(GuiView view)
    {
        var plate = view.Part(PlateSize, (0.5, 1), Anchor.UpperCenter);
        plate.Fill("window_003_0").Tinted(plateColor);
        plate.Fill("toast_lining");
        plate.Fill("toast_garden");
        foreach (var (line, steps) in explains.Zip(LineSteps[explains.Count - 1]))
        {
            plate.Text(line.Text, 42, (0.5, 0.55 + steps / LinesPerHeight), color: line.Color)
                .ShrunkToFit(view.Width * 0.92f, plate.Height * 0.7f);
        }

        plate.Part(PlateSize * TouchShare, (0.5, 1), Anchor.UpperCenter).AtDepth(-9.5f)
            .Fill("null").Named("cameraCurtainMiniWindow").OnTap(null, () => timeLeft = 0);
    }

    // A toast often shows in the middle of a wait, whose indicator must keep turning.
    protected override void OnOpened()
    {
    }

    protected override void OnUpdate()
    {
        var height = PlateSize.Y;
        switch (phase)
        {
            case Phase.Arriving when Lift < height * Snap:
                (Lift, timeLeft, phase) = (0, closeTime, Phase.Holding);
                break;
            case Phase.Arriving:
                Lift -= Lift * Ease;
                break;
            case Phase.Holding:
                timeLeft -= Stage.DeltaTime;
                phase = timeLeft > 0 ? Phase.Holding : Phase.Leaving;
                break;
            case Phase.Leaving when height - Lift < height * Snap:
                Close();
                break;
            case Phase.Leaving:
                Lift += (height - Lift) * Ease;
                break;
        }
    }

    private sealed record Line(string Text, Color Color);
}
