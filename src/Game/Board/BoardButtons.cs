namespace Wendra.Game.Board;

/// <summary>The buttons of the action pop-ups, which stay in place greyed while their action is not allowed.</summary>
public static class BoardButtons
{
    public static GUI3DTextureBase Live(this GUI3DTextureBase button, bool live)
    {
        button.ChangeTexture(live ? GUI3DTextureBase.NormalLook : GUI3DTextureBase.DisabledLook);
        button.Touchable = live;
        return button;
    }
}
