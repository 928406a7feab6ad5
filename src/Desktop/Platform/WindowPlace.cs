using System.Globalization;
using System.Text;

namespace Wendra.Desktop.Platform;

/// <summary>Where the window was on the desktop and how large, so that the next launch opens it there.</summary>
public readonly record struct WindowPlace(Xna.Rectangle Area, bool IsMaximized)
{
    public const string FileName = "window.txt";

    /// <summary>Null when nothing usable was kept: a damaged file only costs the place.</summary>
    public static WindowPlace? Load(string folder)
    {
        try
        {
            var numbers = File.ReadAllText(Path.Combine(folder, FileName)).Split(' ', StringSplitOptions.TrimEntries);
            var values = numbers.Select(number => int.TryParse(number, CultureInfo.InvariantCulture, out var value)
                ? value
                : (int?)null).ToArray();
            if (values is not [{ } x, { } y, { } width and > 0, { } height and > 0, { } maximized and (0 or 1)])
                return null;
            return new WindowPlace(new Xna.Rectangle(x, y, width, height), maximized == 1);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the place; a window that cannot be kept opens where the desktop likes next time.</summary>
    public void Save(string folder, LogFile log, DiskSync disk)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var text = $"{Area.X} {Area.Y} {Area.Width} {Area.Height} {(IsMaximized ? 1 : 0)}";
            disk.Replace(path, file => file.Write(Encoding.UTF8.GetBytes(text)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"The window's place is not kept: {error.Message}");
        }
    }
}
