using Wendra.Harness;

namespace Wendra.Tests.Journeys.Farm;

public static class WorkShortcuts
{
    /// <summary>Applies the running action to the cells, and confirms it.</summary>
    public static void Work(this TestGame game, params int[] fieldIds)
    {
        foreach (var fieldId in fieldIds)
            game.TapCell(fieldId);
        game.Tap("OK");
    }
}
