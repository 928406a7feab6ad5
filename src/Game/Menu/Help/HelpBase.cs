
namespace Wendra.Game.Menu.Help;

/// <summary>The root of the help scene.</summary>
public sealed class HelpBase : MenuScene
{
    internal const int NoArticle = -1;

    public HelpMain helpMain => field ??= GuiScreen.Instantiate(GUI, new HelpMain(this));

    public HelpDetail helpDetail => field ??= GuiScreen.Instantiate(Owner, new HelpDetail());

    public Agreement agreement => field ??= GuiScreen.Instantiate(Owner, new Agreement());

    protected override void OpenFirstScreen()
    {
        helpMain.setActive(true);
        Shell.HideLoading();
        if (GameData.m_appHelp.Exists(entry => entry.id == GameData.m_helpSelectId))
            helpDetail.Disp(GameData.m_helpSelectId);

        GameData.setHelpSelectId(NoArticle);
    }
}
