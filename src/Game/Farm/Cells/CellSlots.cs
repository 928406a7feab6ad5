namespace Wendra.Game.Farm.Cells;

/// <summary>The farm's per-cell arrays own what they hold: whatever leaves a slot is destroyed.</summary>
public static class CellSlots
{
    extension(SceneObject?[] slots)
    {
        /// <summary>Empties a slot. Its object stops drawing, updating and taking touches at once.</summary>
        public void Discard(int fieldId)
        {
            slots[fieldId]?.SetActive(false);
            slots[fieldId]?.Destroy();
            slots[fieldId] = null;
        }

        public void DiscardAll()
        {
            for (var fieldId = 0; fieldId < slots.Length; fieldId++)
                slots.Discard(fieldId);
        }

        public SceneObject Replace(int fieldId, SceneObject item)
        {
            slots.Discard(fieldId);
            return slots[fieldId] = item;
        }

        /// <summary>The slots whose object carries a matching component.</summary>
        public List<int> IdsOf<T>(Predicate<T> matches) where T : class =>
            [.. Enumerable.Range(0, slots.Length).Where(id => slots[id]?.Get<T>() is { } found && matches(found))];
    }
}
