namespace Wendra.Game.Gui.Views;

/// <summary>Keeps what was typed when the keyboard was cancelled, so that the next keyboard opens with it.</summary>
public sealed class SaveKeyBoardText
{
    /// <summary>The keyboard has been cancelled.</summary>
    public bool saveFlag { get; private set; }

    public string saveText { get; private set; } = "";

    public void reset() => (saveFlag, saveText) = (false, "");

    public void setSaveFlag() => saveFlag = true;

    /// <summary>Is offered the keyboard's text every frame, and keeps the first one after a cancel.</summary>
    public void setSaveText(string text)
    {
        if (saveFlag && saveText == "")
            saveText = text.Replace("\n", "");
    }

    /// <summary>Hands over the kept text, if there is one, and forgets it.</summary>
    public void setInitSaveText(ref string text)
    {
        if (saveText != "")
            text = saveText;
        reset();
    }
}
