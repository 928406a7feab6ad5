namespace Wendra.Game.Gui.Items;

/// <summary>What an empty page of a list of possessions says, beside its column of tabs.</summary>
public static class EmptyListTexts
{
    /// <summary>The pointer to the other categories, which ends the words of an empty page.</summary>
    public const string OtherTabs = "\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。";

    /// <summary>The pointer to the other categories of a column of tabs longer than the screen.</summary>
    public const string OtherTabsScrolled = OtherTabs + "\nまたタブは、上下にフリックすると\nスクロールします。";

    /// <summary>A sub-category of which the player holds nothing.</summary>
    public static string NoneHeld(string name) => name + "を所持していません。" + OtherTabsScrolled;

    /// <summary>A sub-category in which no name matches the keyword searched for.</summary>
    public static string NoMatch(string name) => "検索キーワードと一致する\n" + name + "はありません。" + OtherTabsScrolled;
}
