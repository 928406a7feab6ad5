using Wendra.Game.Data.Friends;

namespace Wendra.Game.Gui.Popups;

/// <summary>Tells of a new marriage level, the friend slots that it brought, and whether proposing is open.</summary>
public sealed class MarriageLevelUpPopup : SlidePopup
{
    private const int TextSize = 54;

    protected override PopupShape Shape => new(0.5535f, 0.60291f) { Crest = "crest_ring", Depth = -6 };

    private static MarriageLevelUpInfo LevelUp => GameData.Gains.KlevelInfo;

    /// <summary>Shows the pop-up. The callback runs once, when it has left the screen.</summary>
    public void Show(Action? callback = null) => Open(callback);

    /// <summary>Announces the level-up that the last answer brought. False, and no callback, without one.</summary>
    public bool ShowIfWaiting(Action? callback = null)
    {
        if (LevelUp.Klevel <= 0)
            return false;
        SoundPlayer.PlaySE("present");
        Show(callback);
        LevelUp.Klevel = 0;
        return true;
    }

    /// <summary>
    /// Reports what the last answer gained: a new level in this window, or else the points in a toast, under a first
    /// line when one is given. True when the window has opened, and only then does the callback run.
    /// </summary>
    public bool ReportGains(Action onClosed, string? head = null)
    {
        var gains = GameData.Gains.SocialGainsText;
        var hasRisen = ShowIfWaiting(onClosed);
        GameData.Gains.Clear();
        var told = string.Join('\n', new[] { head, gains }.Where(line => !string.IsNullOrEmpty(line)));
        if (!hasRisen && told != "")
            Shell.RiseMessagePopup(told);
        return hasRisen;
    }

    protected override void InitView(GuiView view)
    {
        view.Text($"婚活レベルが{Player.MarriageLevel}になりました", TextSize, (0.5, 0.83), Anchor.UpperCenter);
        if (LevelUp.AddFriendPow >= 1)
            view.Text($"友達枠が{LevelUp.AddFriendPow}増加しました", TextSize, (0.5, 0.69), Anchor.UpperCenter);
        if (!Player.IsMarried)
            view.Text(ProposalText(Player.MarriageLevel), TextSize, (0.5, 0.53), Anchor.UpperCenter);
        view.Button("button_193", (0.5, 0.18), sound: null, Hide).SettlesOnTap();
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsOpen)
            ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
    }

    private static string ProposalText(int level)
    {
        var needed = ServerRules.ProposeMarriageLevelNeed;
        return level < needed
            ? $"婚活レベルが{needed}以上になると\nプロポーズができるようになります！"
            : $"婚活レベルが{needed}以上ですので\nプロポーズができます";
    }
}
