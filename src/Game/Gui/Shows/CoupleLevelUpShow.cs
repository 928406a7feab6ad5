namespace Wendra.Game.Gui.Shows;

/// <summary>Celebrates a new couple level, and tells when the couple's farm grows next.</summary>
public class CoupleLevelUpShow : LevelShow
{
    private const int NoMoreGrowth = -1;

    private int _level;
    private int _nextAddFarmLevel;

    protected override PopupShape Shape => new(0.52535f, 0.87291f);

    public void SetInfo(int level, int nextAddFarmLevel) =>
        (this._level, this._nextAddFarmLevel) = (level, nextAddFarmLevel);

    protected override void InitView(GuiView view)
    {
        var growth = _nextAddFarmLevel == NoMoreGrowth
            ? "これ以上カップル牧場が広くなりません"
            : $"次はカップルレベルが{_nextAddFarmLevel}になると\nカップル牧場が1段階広くなります。";
        view.Text($"カップルレベルが上がりました！\nカップルレベルが{_level}に\nなりました", TextSize, (0.5, 0.8), Anchor.UpperCenter);
        view.Text($"{growth}\n(最大{ServerRules.FarmCoupleFieldLevelMax}段階)", TextSize, (0.5, 0.5), Anchor.UpperCenter);
    }
}

/// <summary>The same show under the resort's name. The queue has no record that makes it due.</summary>
public sealed class ResortLevelUpShow : CoupleLevelUpShow;
