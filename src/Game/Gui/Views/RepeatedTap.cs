namespace Wendra.Game.Gui.Views;

/// <summary>
/// When a button that spends something last acted. Its answer can come, and rebuild the button, before the second tap
/// of a double tap lands, which would spend again: a tap within <see cref="SettlingSheet.Seconds"/> of the last that
/// acted is the same tap.
/// </summary>
public sealed class RepeatedTap
{
    private double _actedAt = double.NegativeInfinity;

    /// <summary>Whether a tap now is the second of a double tap whose first acted.</summary>
    public bool IsRepeat => Stage.Current.Time - _actedAt < SettlingSheet.Seconds;

    /// <summary>Notes that a tap acted now.</summary>
    public void Acted() => _actedAt = Stage.Current.Time;

    /// <summary>Whether a tap now may act, noting it if it may.</summary>
    public bool TryAct()
    {
        if (IsRepeat)
            return false;
        Acted();
        return true;
    }
}
