namespace Wendra.LocalServer.Residents;

/// <summary>The residents drop in now and then, as the lamps in the friend lists show.</summary>
internal static class Comings
{
    [Move("resident.drop_in", EveryHours = 0.25)]
    private static void DropIn(Move move)
    {
        if (move.Pick(move.Residents) is { } resident)
            resident.LastLoginAt = move.At;
    }
}
