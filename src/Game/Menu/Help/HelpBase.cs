
/*
 * Opens the help scene on its list, and on top of it the article that another screen asked for
 * through HelpSelectId, if such a topic exists. Each screen is created when its property is first
 * read.
 */
namespace Wendra.Game.Menu.Help;

/// <summary>The root of the help scene.</summary>
public sealed class HelpBase : MenuScene
{
    internal const int NoArticle = -1;

    public HelpMain HelpMain => field ??= GuiScreen.Instantiate(Gui, new HelpMain(this));

    public HelpDetail HelpDetail => field ??= GuiScreen.Instantiate(Owner, new HelpDetail());

    public Agreement Agreement => field ??= GuiScreen.Instantiate(Owner, new Agreement());

    protected override void OpenFirstScreen()
    {
        HelpMain.SetActive(true);
        Shell.Loading.HideLoading();
        if (GameData.Masters.HelpTopics.Exists(entry => entry.Id == GameData.Navigation.HelpSelectId))
            HelpDetail.Show(GameData.Navigation.HelpSelectId);

        // Cleared after use, so that the next visit does not open the same article again.
        GameData.Navigation.HelpSelectId = NoArticle;
    }
}
