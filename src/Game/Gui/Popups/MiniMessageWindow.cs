namespace Wendra.Game.Gui.Popups;

/// <summary>
/// The toast: a plate that drops in at the top of the screen, holds for a while and leaves again. Its lines are drawn
/// as written, since they quote names and words that players typed.
/// </summary>
public sealed class MiniMessageWindow : GuiScreen
{
    private const float PlateHeight = 0.23125f;
    private const float TouchShare = 0.7f;
    private const float LinesPerHeight = 6.6f;

    /// <summary>A slide covers a share of the remaining way in each frame, and snaps when little is left.</summary>
    private const float Ease = 1f / 3, Snap = 1f / 200;

    /// <summary>The heights of one, two and three lines, in line steps from the middle.</summary>
    private static readonly float[][] LineSteps = [[0], [0.6f, -0.6f], [1, 0, -1]];

    private readonly List<Line> _explains = [new("", Color.Black)];
    private Color _plateColor = Color.White;
    private Phase _phase;
    private float _closeTime;
    private float _timeLeft;

    private enum Phase { Arriving, Holding, Leaving }

    protected override ScreenPlane Plane => new(LayerName.Error, -20);

    // The plate keeps its landscape size in portrait.
    private static Vector2 PlateSize => ScreenShape.LandscapeSize * new Vector2(1, PlateHeight);

    private float Lift
    {
        get => Owner.LocalPosition.Y;
        set => Owner.LocalPosition = new Vector3(0, value, 0);
    }

    public void ChangeExplain(string text, int line = 0) => _explains[line] = _explains[line] with { Text = text };

    public void ChangeTextColor(Color color, int line = 0) => _explains[line] = _explains[line] with { Color = color };

    /// <summary>Colours the plate.</summary>
    public void ChangeColor(Color color) => _plateColor = color;

    /// <summary>Adds a line, unless there are three already.</summary>
    public bool AddExplain(string text)
    {
        if (_explains.Count >= LineSteps.Length)
        {
            DebugLog.Info("MiniMessage AddExplain() : list count is max value");
            return false;
        }

        _explains.Add(new Line(text, Color.Black));
        return true;
    }

    /// <summary>Drops in with the lines and colours set before, and holds for so many seconds.</summary>
    public void Rise(float seconds)
    {
        DebugLog.Popup(this, rising: true);
        SetActive(true);
        Lift += PlateSize.Y;
        _closeTime = seconds;
        _phase = Phase.Arriving;
    }

    public void Hide()
    {
        DebugLog.Popup(this, rising: false);
        Close();
    }

    /// <summary>Takes the toast away and leaves it with one black line for the next.</summary>
    private void Close()
    {
        SetActive(false);
        Lift = _timeLeft = 0;
        _explains.RemoveRange(1, _explains.Count - 1);
        ChangeTextColor(Color.Black);
    }

    /// <summary>
    /// After a turn of the screen, a toast that showed, dropping in, holding or leaving, starts over with its first
    /// line, in white.
    /// </summary>
    public void Rebuild()
    {
        var wasShowing = IsOpen && _explains[0].Text != "";
        Hide();
        if (!wasShowing)
            return;
        ChangeColor(Color.White);
        Rise(_closeTime);
    }

    protected override void InitView(GuiView view)
    {
        var plate = view.Part(PlateSize, (0.5, 1), Anchor.UpperCenter);
        plate.Fill("window_003_0").Tinted(_plateColor);
        plate.Fill("toast_lining");
        plate.Fill("toast_garden");
        foreach (var (line, steps) in _explains.Zip(LineSteps[_explains.Count - 1]))
        {
            plate.Text(line.Text, 42, (0.5, 0.55 + steps / LinesPerHeight), color: line.Color).Plain()
                .ShrunkToFit(view.Width * 0.92f, plate.Height * 0.7f);
        }

        plate.Part(PlateSize * TouchShare, (0.5, 1), Anchor.UpperCenter).AtDepth(-9.5f)
            .Fill("null").Named("cameraCurtainMiniWindow").OnTap(null, () => _timeLeft = 0);
    }

    // A toast often shows in the middle of a wait, whose indicator must keep turning.
    protected override void OnOpened()
    {
    }

    protected override void OnUpdate()
    {
        var height = PlateSize.Y;
        switch (_phase)
        {
            case Phase.Arriving when Lift < height * Snap:
                (Lift, _timeLeft, _phase) = (0, _closeTime, Phase.Holding);
                break;
            case Phase.Arriving:
                Lift -= Lift * Ease;
                break;
            case Phase.Holding:
                _timeLeft -= Stage.DeltaTime;
                _phase = _timeLeft > 0 ? Phase.Holding : Phase.Leaving;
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
