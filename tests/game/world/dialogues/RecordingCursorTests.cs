/*
 * Checks how a RecordingCursor walks through a GameplayRecording: one step per call of Next until
 * Finished, with a pair of check points on each fiftieth step. The recordings are synthetic, and
 * each value encodes its own index, so a step that is skipped, repeated or swapped between the
 * heroes shows up as a wrong vector.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RecordingCursorTests
{
    /// <summary>
    /// Left values lie on the X axis and right ones on the Y axis; directions count upward and
    /// check points downward. Step 7, for example, has (7, 0) and (0, 7), and check point 1 has
    /// (-1, 0) and (0, -1).
    /// </summary>
    private static GameplayRecording Recording(int steps)
    {
        var checkPoints = GameplayRecording.CheckPointsFor(steps);
        return new GameplayRecording
        {
            LeftDirs = [.. Enumerable.Range(0, steps).Select(i => new Vector2(i, 0))],
            RightDirs = [.. Enumerable.Range(0, steps).Select(i => new Vector2(0, i))],
            LeftCheckPoints = [.. Enumerable.Range(0, checkPoints).Select(i => new Vector2(-i, 0))],
            RightCheckPoints = [.. Enumerable.Range(0, checkPoints).Select(i => new Vector2(0, -i))],
        };
    }

    [Fact]
    public void CheckPointsFallOnEveryFiftiethStepFromTheFirstAndTheCursorEndsWithTheRecording()
    {
        var cursor = new RecordingCursor(Recording(120));
        var checkPointSteps = new List<int>();
        var steps = 0;
        while (!cursor.Finished)
        {
            var step = cursor.Next();
            Assert.Equal((new Vector2(steps, 0), new Vector2(0, steps)), (step.LeftDir, step.RightDir));
            // The pattern matches only when there is a check point, so steps without one skip the
            // block.
            if (step.CheckPoint is var (left, right))
            {
                // The count before adding is the index of the check point due now: at step 50 the
                // list holds one entry, so (-1, 0) and (0, -1) are expected.
                Assert.Equal((new Vector2(-checkPointSteps.Count, 0), new Vector2(0, -checkPointSteps.Count)), (left, right));
                checkPointSteps.Add(steps);
            }

            steps++;
        }

        Assert.Equal(120, steps);
        Assert.Equal([0, 50, 100], checkPointSteps);
    }

    /// <summary>
    /// The count is the steps divided by 50, rounded up: 50 steps fill one block, and step 51
    /// starts a second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    public void EachStartedBlockOfStepsHasOneCheckPoint(int steps, int checkPoints) =>
        Assert.Equal(checkPoints, GameplayRecording.CheckPointsFor(steps));

    [Fact]
    public void ARecordingShortOfCheckPointsWalksOnWithoutThem()
    {
        var recording = Recording(60);
        // Sixty steps have check points at 0 and 50. Removing the left one at index 1 leaves the
        // right list complete, and step 50 must then give no pair at all rather than half of one
        // or an exception.
        recording.LeftCheckPoints.RemoveAt(1);
        var cursor = new RecordingCursor(recording);
        var placed = 0;
        while (!cursor.Finished)
        {
            placed += cursor.Next().CheckPoint is null ? 0 : 1;
        }

        Assert.Equal(1, placed);
    }
}
