namespace Wendra.Game.Board;

/// <summary>The buttons of the action pop-ups, which stay in place greyed while their action is not allowed.</summary>
public static class BoardButtons
{
    public static Gui3DTextureBase Live(this Gui3DTextureBase button, bool live)
    {
        button.ChangeTexture(live ? Gui3DTextureBase.NormalLook : Gui3DTextureBase.DisabledLook);
        button.Touchable = live;
        return button;
    }
}
