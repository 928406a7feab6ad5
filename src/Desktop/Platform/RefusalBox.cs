using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;
using Wendra.Engine.Text;

namespace Wendra.Desktop.Platform;

/// <summary>
/// The box in which the program says why it cannot run. On Linux the system's own box draws its text with the X
/// server's fonts, which seldom hold Japanese, so there zenity shows it where it is installed, and otherwise the
/// program paints the box itself in its own font. Only where that font is missing too does the box say it in English.
/// </summary>
internal static class RefusalBox
{
    private const string Title = "Wendra";
    private const string Answer = "OK";

    // What zenity answers when its box is closed with OK or otherwise; any other code says it could not show one.
    private const int Accepted = 0;
    private const int Closed = 1;

    // The painted box's measures, in pixels, and its colours, those of the system's box.
    private const float LetterSize = 18;
    private const int Margin = 24;
    private const int ButtonWidth = 88;
    private const int ButtonHeight = 40;
    private static readonly SKColor Ground = new(56, 56, 56);
    private static readonly SKColor Letters = new(209, 207, 205);
    private static readonly SKColor ButtonGround = new(105, 102, 100);
    private static readonly SKColor ButtonEdge = new(130, 127, 125);

    public static void Show(string japanese, string english)
    {
        if (!OperatingSystem.IsLinux())
            Sdl.ShowError(Title, japanese);
        else if (!ShownByZenity(japanese) && !ShownPainted(japanese))
            Sdl.ShowError(Title, english);
    }

    private static bool ShownByZenity(string text)
    {
        try
        {
            using var box = Process.Start(
                new ProcessStartInfo("zenity", ["--error", $"--title={Title}", "--no-markup", $"--text={text}"]));
            if (box is null)
                return false;
            box.WaitForExit();
            return box.ExitCode is Accepted or Closed;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private static bool ShownPainted(string text)
    {
        if (!Typefaces.HasJapanese)
            return false;
        using var font = new SKFont(Typefaces.Main, LetterSize);
        var lines = text.Split('\n');
        var lineHeight = (int)MathF.Ceiling(font.Spacing);
        var width = (int)MathF.Ceiling(lines.Max(line => font.MeasureText(line))) + 2 * Margin;
        var height = Margin + lines.Length * lineHeight + Margin + ButtonHeight + Margin;
        var button = SKRectI.Create(
            (width - ButtonWidth) / 2, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        using var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(picture))
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Letters };
            using var fill = new SKPaint { Color = ButtonGround };
            using var edge = new SKPaint { Color = ButtonEdge, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            canvas.Clear(Ground);
            for (var i = 0; i < lines.Length; i++)
                canvas.DrawText(
                    lines[i], Margin, Margin + i * lineHeight - font.Metrics.Ascent, SKTextAlign.Left, font, paint);
            canvas.DrawRect(button, fill);
            canvas.DrawRect(button, edge);
            var middle = button.MidY - (font.Metrics.Ascent + font.Metrics.Descent) / 2;
            canvas.DrawText(Answer, button.MidX, middle, SKTextAlign.Center, font, paint);
        }

        return Sdl.ShowPicture(Title, picture, button);
    }
}
