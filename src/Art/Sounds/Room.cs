/*
 * Feeds one side through parallel delay lines and adds their averaged, dulled output in place;
 * blocks must come in order, with "at" counting on from the last, as lines and filters carry over.
 */
namespace Wendra.Art.Sounds;

/// <summary>The echoes of one ear, their delay lines carried from block to block.</summary>
internal sealed class Room(int[] delays)
{
    private readonly float[][] _lines = [.. delays.Select(static delay => new float[delay])];
    private readonly float[] _dulled = new float[delays.Length];

    public void Echo(Span<float> side, int at, float room, Span<float> wet)
    {
        wet.Clear();
        for (var d = 0; d < delays.Length; d++)
        {
            var (line, delay, dulled) = (_lines[d], delays[d], _dulled[d]);
            for (var i = 0; i < side.Length; i++)
            {
                // Until it is overwritten below, the slot holds what went in one delay ago: with a
                // delay of 1153, frame 1153 hears frame 0.
                ref var slot = ref line[(at + i) % delay];
                dulled += (slot - dulled) * (1 - Mixer.RoomDullness);
                wet[i] += dulled / delays.Length;
                slot = side[i] + dulled * Mixer.RoomFeedback;
            }

            _dulled[d] = dulled;
        }

        for (var i = 0; i < side.Length; i++)
            side[i] += wet[i] * room;
    }
}
