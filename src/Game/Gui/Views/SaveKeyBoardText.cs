namespace Wendra.Game.Gui.Views;

/// <summary>Keeps what was typed when the keyboard was cancelled, so that the next keyboard opens with it.</summary>
public sealed class SaveKeyBoardText
{
    /// <summary>The keyboard has been cancelled.</summary>
    public bool SaveFlag { get; private set; }

    public string SaveText { get; private set; } = "";

    public void Reset() => (SaveFlag, SaveText) = (false, "");

    public void SetSaveFlag() => SaveFlag = true;

    /// <summary>Is offered the keyboard's text every frame, and keeps the first one after a cancel.</summary>
    public void SetSaveText(string text)
    {
        if (SaveFlag && SaveText == "")
            SaveText = text.Replace("\n", "");
    }

    /// <summary>Hands over the kept text, if there is one, and forgets it.</summary>
    public void SetInitSaveText(ref string text)
    {
        if (SaveText != "")
            text = SaveText;
        Reset();
    }
}
