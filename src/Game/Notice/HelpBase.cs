/*
 * Opens the help scene on its main screen and goes on to one article if the game data has selected
 * it; each screen is built on first access.
 */
namespace Wendra.Game.Notice;

/// <summary>The root of the help scene.</summary>
public sealed class HelpBase : MenuScene
{
    private const int NoArticle = -1;

    public HelpMain helpMain => field ??= GuiScreen.Instantiate(GUI, new HelpMain(this));

    public HelpDetail helpDetail => field ??= GuiScreen.Instantiate(Owner, new HelpDetail());

    public Agreement agreement => field ??= GuiScreen.Instantiate(Owner, new Agreement());

    protected override void OpenFirstScreen()
    {
        var game = AppFunc.getGameData();
        helpMain.setActive(true);
        AppManager.GetAppManager().HideLoading();
        // A selected id that no listed article has opens no detail.
        if (game.m_appHelp.Exists(entry => entry.id == game.m_helpSelectId))
            helpDetail.Disp(game.m_helpSelectId);

        // Reset only now, since the lines above still read the selection.
        game.setHelpSelectId(NoArticle);
    }
}
