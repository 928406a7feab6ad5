namespace Wendra.Game.Farm.Actions;

/// <summary>How the bulk run wants one cell done.</summary>
/// <param name="Index">How many cells the run has done so far.</param>
/// <param name="Animation">Whether the cell plays its effect.</param>
/// <param name="PlaySE">Whether the cell plays its sound.</param>
public readonly record struct BulkStep(int Index, bool Animation, bool PlaySE);
