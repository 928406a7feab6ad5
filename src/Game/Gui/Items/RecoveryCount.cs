namespace Wendra.Game.Gui.Items;

/// <summary>The lines under an HP-recovery item while the player chooses how many to use, in either window.</summary>
public static class RecoveryCount
{
    /// <summary>
    /// Asks for the count and shows it with the HP that it recovers, and gives back the warning that no more may be
    /// used, hidden for the window to show.
    /// </summary>
    public static Gui3DTextBase AddLines(GuiView view, Func<int> count, Func<int> recovers)
    {
        view.Text("使用数を設定してください", 40, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(() => "使用個数" + ItemNames.GetItemCount(ItemKind.Item, count()), 40, (0.5, 0.4));
        view.Text(() => $"HPを{recovers()} 回復します", 42, (0.5, 0.35), Anchor.UpperCenter);
        return view.Text("これ以上使用することはできません", 44, (0.5, 0.3), Anchor.UpperCenter, color: Color.Red).Hidden();
    }
}
