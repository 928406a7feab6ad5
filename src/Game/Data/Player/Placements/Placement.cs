namespace Wendra.Game.Data.Player.Placements;

/// <summary>Something that stands on a numbered cell of the farm or the room on show.</summary>
public abstract class Placement : PlayerRecord
{
    /// <summary>The cell it stands on; for a larger thing, its anchor cell.</summary>
    public int FieldId { get; set; }
}

/// <summary>The operations that all placement lists share.</summary>
internal static class PlacementLists
{
    /// <summary>The first record on that cell, live.</summary>
    public static T? At<T>(this List<T> list, int fieldId) where T : Placement
    {
        // Every cell asks in every frame, so this must not make a closure.
        foreach (var record in list)
        {
            if (record.FieldId == fieldId)
                return record;
        }

        return null;
    }

    /// <summary>Changes the first record on that cell; false when there is none.</summary>
    public static bool Change<T>(this List<T> list, int fieldId, Action<T> change) where T : Placement
    {
        if (list.At(fieldId) is not { } record)
            return false;
        change(record);
        return true;
    }
}
