/*
 * Paints an outfit by asking it for each slot's picture name, from back to front, and drawing the
 * built-in sheet of that name. Face and Figure differ only in size and in the part of the board
 * they frame.
 */
using SkiaSharp;

namespace Wendra.Art.Avatars;

/// <summary>A dressed figure as one square picture, painted from the built-in sheets.</summary>
public sealed class AvatarPortrait : Texture
{
    private readonly AvatarOutfit _outfit;
    private readonly SKRect _frame;

    private AvatarPortrait(AvatarOutfit outfit, float side, SKRect frame)
        : base("avatar", new Vector2(side))
    {
        this._outfit = outfit;
        this._frame = frame;
    }

    public static AvatarPortrait Face(AvatarOutfit outfit) => new(outfit, 128, SKRect.Create(-94, -304, 188, 188));

    public static AvatarPortrait Figure(AvatarOutfit outfit) => new(outfit, 320, SKRect.Create(-160, -315, 320, 320));

    public override void Paint(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        var board = AvatarCanvas.Board;
        canvas.ClipRect(SKRect.Create(Width, Height));
        canvas.Scale(Width / _frame.Width);
        // For a face this shifts the board by -36 and -11 drawing units.
        canvas.Translate(board.Left - _frame.Left, board.Top - _frame.Top);
        // Sheets paint at their layout size, 494 wide for a board of 260, so this undoes the
        // factor 1.9.
        canvas.Scale(board.Width / AvatarCanvas.Size.X);
        // Empty slots have no name and drop out.
        foreach (var name in AvatarSlot.All.Select(_outfit.PictureName).OfType<string>())
            AvatarOutfit.BuiltInPicture(name)?.Paint(canvas);
    }
}
