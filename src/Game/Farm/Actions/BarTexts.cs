using Wendra.Game.Farm.Hud;

namespace Wendra.Game.Farm.Actions;

/// <summary>What the cells say on the information bar.</summary>
internal static class BarTexts
{
    extension(MainFarmBase farm)
    {
        /// <summary>Raises the information bar for an action that begins.</summary>
        public void Announce(string text, int size = InformationBar.ActionExplainFont, Color? color = null)
        {
            farm.InfoBar.ChangeColor(color ?? Color.White);
            farm.InfoBar.ChangeExplain(text, size);
            farm.InfoBar.Rise();
        }

        public void Explain(string text, int size = InformationBar.ActionExplainFont) =>
            farm.InfoBar.ChangeExplain(text, size);

        /// <summary>Turns the information bar red, which it stays until the next action begins.</summary>
        public void Complain(string text)
        {
            farm.InfoBar.ChangeColor(DisplayLayout.RefusalRed);
            farm.Explain(text);
        }
    }
}
