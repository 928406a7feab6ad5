using Wendra.Game.Gui.Items;

namespace Wendra.Tests.Home;

public sealed class WarehouseWindowTests
{
    /// <summary>
    /// The warehouse's window is cut open where its list and the column of sub-categories lie. Round them it must
    /// be whole, or what lies behind the window shows as a dark hairline along their edge.
    /// </summary>
    [Fact]
    public void The_window_is_whole_round_its_list()
    {
        using var game = TestGame.Bare();
        var screen = ScreenLayout.ScreenSize;
        var window = Pictures.Get("b_window_001");
        using var pixels = window.Rasterize(screen.X / window.Width);
        var (left, right) = (ItemLayout.TabColumnLeft * screen.X, ItemLayout.ListRight * screen.X);
        var top = (1 - ItemLayout.ListMiddle) * screen.Y - ItemLayout.ScrollBackgroundHeight / 2;
        var bottom = top + ItemLayout.ScrollBackgroundHeight;

        // The pixels that lie wholly outside the list, in a band four wide all round it.
        var round = from y in Enumerable.Range((int)top - 4, (int)(bottom - top) + 9)
            from x in Enumerable.Range((int)left - 4, (int)(right - left) + 9)
            where x + 1 <= left || x >= right || y + 1 <= top || y >= bottom
            select (x, y);
        Assert.All(round, at => Assert.Equal(byte.MaxValue, pixels.GetPixel(at.x, at.y).Alpha));
    }
}
