namespace Wendra.Harness;

/// <summary>
/// The warehouse's strip of tabs, wider than the screen. The warehouse opens on the gift box, near the end of its
/// tabs; a drag longer than the strip overhangs carries it to its first tabs or to its last.
/// </summary>
public static class WarehouseShortcuts
{
    private static readonly Vector2 StripDrag = new(900, 0);

    extension(TestGame game)
    {
        /// <summary>Drags the strip by the gifts' tab, and brings its first tabs in.</summary>
        public void ShowFirstWarehouseTabs()
        {
            var strip = game.Locate("プレゼント");
            game.Drag(strip, strip + StripDrag);
        }

        /// <summary>Drags the strip by the gifts' tab, and brings its last tabs in.</summary>
        public void ShowLastWarehouseTabs()
        {
            var strip = game.Locate("プレゼント");
            game.Drag(strip, strip - StripDrag);
        }

        /// <summary>Opens the warehouse from the farm on a tab, which the strip may hide at either end.</summary>
        public void OpenWarehouseAt(string tab)
        {
            game.Tap("button_012");
            var strip = game.Locate("プレゼント");
            game.Drag(strip, strip + StripDrag);
            if (!game.CanTap(tab))
                game.Drag(strip, strip - StripDrag);
            game.Tap(tab);
        }
    }
}
