namespace Wendra.Game.Gui.Elements;

/// <summary>A whole number in picture digits, standing on its object by an anchor. 0 draws nothing.</summary>
public sealed class NumberFontTexture(string font) : Component
{
    private readonly Texture[] _digitPictures = Digits(font);
    private readonly List<Gui3DTextureBase> _listBase = [];

    /// <summary>The pictures 0 to 9 of a font such as "num_001", whose names end in one digit or in two.</summary>
    public static Texture[] Digits(string font) =>
    [
        .. Enumerable.Range(0, 10)
            .Select(digit => Pictures.Find($"{font}_{digit}") ?? Pictures.Get($"{font}_0{digit}")),
    ];

    /// <summary>Makes an empty number at a place of a view.</summary>
    public static NumberFontTexture Instantiate(GuiView view, string font, Place at) =>
        view.Put(new SceneObject(nameof(NumberFontTexture)), at).Add(new NumberFontTexture(font));

    /// <summary>Draws a number, with leading zeros up to so many digits, a picture's width apart.</summary>
    public void SetInfo(int number, Anchor anchor = Anchor.MiddleCenter, float scale = 1, int digits = 0)
    {
        OnClear();
        string text = number > 0 ? number.ToString(CultureInfo.InvariantCulture) : "";
        text = text.PadLeft(Math.Max(0, digits), '0');
        var size = _digitPictures[0].Size * ScreenLayout.GuiScale * scale;
        var center = anchor.ToCenter(size with { X = size.X * text.Length });
        foreach (var (index, digit) in text.Index())
        {
            var quad = Gui3DTextureBase.Instantiate(Owner, [_digitPictures[digit - '0']], ratio: 1).Sized(size);
            float fromCenter = index - (text.Length - 1) / 2f;
            quad.Owner.LocalPosition = new Vector3(center.X + fromCenter * size.X, center.Y, 0);
            _listBase.Add(quad);
        }
    }

    /// <summary>The world x of the left edge; 0 while no digit is drawn.</summary>
    public float LeftX => _listBase is [var first, ..] ? first.Position.X - first.Width / 2 : 0;

    /// <summary>The world x of the right edge; 0 while no digit is drawn.</summary>
    public float RightX => _listBase is [.., var last] ? last.Position.X + last.Width / 2 : 0;

    public void OnClear()
    {
        foreach (var quad in _listBase)
            SceneObjects.ParentCancelAndDelete(quad.Owner);
        _listBase.Clear();
    }
}
