/*
 * Runs the same random operations on SlotQueue and on the library Queue, and compares results,
 * membership and count after each step.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class SlotQueueTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_use_matches_a_queue_through_growth_and_wrap_around(int seed)
    {
        var random = new Random(seed);
        var queue = new SlotQueue<string>();
        var model = new Queue<string>();
        var values = new List<string>();

        // Phases of mostly adding and mostly taking make the queue grow while its head is anywhere in the slots.
        for (int step = 0; step < 4000; step++)
        {
            // The bias switches every 250 steps. Without it, 65% of rolls add and 35% take. With
            // 35 added, 30% add, 69% take and only a roll of 134 (1%) clears.
            int roll = random.Next(100) + (step / 250 % 2 == 0 ? 0 : 35);
            if (roll < 65)
            {
                string value = "v" + values.Count;
                values.Add(value);
                queue.Enqueue(value);
                model.Enqueue(value);
            }
            else if (roll < 134)
            {
                Assert.Equal(model.TryDequeue(out string? expected), queue.TryDequeue(out string? taken));
                Assert.Same(expected, taken);
            }
            else
            {
                queue.Clear();
                model.Clear();
            }
            // Picks one of the latest 100 values, which may be queued, taken or cleared by now, so
            // Contains is tried for both answers.
            string probe = values.Count == 0 ? "none" : values[Math.Max(0, values.Count - 1 - random.Next(100))];
            Assert.Equal(model.Contains(probe), queue.Contains(probe));
            Assert.Equal(model.Count, queue.Count);
        }
    }
}
