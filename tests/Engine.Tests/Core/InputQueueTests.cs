/*
 * Feeds Input between frames, either as queued events or as held state, and reads it after each
 * host.Step. A frame takes events in order until a press would follow a release of the same button
 * or key; that press and everything behind it wait for the next frame. So no press is lost or
 * merged, at the cost of spreading fast input over several frames.
 */
namespace Engine.Tests.Core;

/// <summary>What the game reads frame by frame from the events a host queued between frames.</summary>
public sealed class InputQueueTests
{
    /// <summary>
    /// One frame's readings of button 0. A record struct compares by value, so a single
    /// Assert.Equal covers all four.
    /// </summary>
    private readonly record struct Seen(bool Down, bool Held, bool Up, Vector3 At);

    /// <summary>
    /// Steps first, because queued events become visible only once a frame has run.
    /// </summary>
    private static Seen Frame(HeadlessHost host)
    {
        host.Step();
        return new Seen(Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), Input.mousePosition);
    }

    [Fact]
    public void AClickInsideOneFrame_IsSeenAsPressHeldAndRelease_ThenNothing()
    {
        using var host = new HeadlessHost();
        Input.QueuePointer(new Vector2(10, 20), true);
        Input.QueuePointer(new Vector2(10, 20), false);
        // Held reads true although the button is already up by the end of the frame, so a game
        // that polls only the held state still notices the click.
        Assert.Equal(new Seen(true, true, true, new Vector3(10, 20, 0)), Frame(host));
        Assert.Equal(new Seen(false, false, false, new Vector3(10, 20, 0)), Frame(host));
    }

    [Fact]
    public void TwoClicksInsideOneFrame_ReachTheGameInTwoFrames_InOrder_AtTheirOwnPositions()
    {
        using var host = new HeadlessHost();
        Input.QueuePointer(new Vector2(1, 1), true);
        Input.QueuePointer(new Vector2(1, 1), false);
        Input.QueuePointer(new Vector2(2, 2), true);
        Input.QueuePointer(new Vector2(3, 3), false);
        Assert.Equal(new Seen(true, true, true, new Vector3(1, 1, 0)), Frame(host));
        // This frame takes the press at (2, 2) and the release at (3, 3) and reports the later
        // position.
        Assert.Equal(new Seen(true, true, true, new Vector3(3, 3, 0)), Frame(host));
        Assert.Equal(new Seen(false, false, false, new Vector3(3, 3, 0)), Frame(host));
        Assert.Equal(0, Input.queuedEventCount);
    }

    [Fact]
    public void AReleaseThenPressInsideOneFrame_EndsTheHoldThenStartsANewOne()
    {
        using var host = new HeadlessHost();
        Input.SetPointer(new Vector2(5, 5), true);
        Assert.Equal(new Seen(true, true, false, new Vector3(5, 5, 0)), Frame(host));
        Input.SetPointer(new Vector2(5, 5), false);
        Input.SetPointer(new Vector2(6, 6), true);
        // The waiting press must not leak its position: this frame still reports (5, 5), and (6,
        // 6) arrives with the press.
        Assert.Equal(new Seen(false, false, true, new Vector3(5, 5, 0)), Frame(host));
        Assert.Equal(new Seen(true, true, false, new Vector3(6, 6, 0)), Frame(host));
        Assert.Equal(new Seen(false, true, false, new Vector3(6, 6, 0)), Frame(host));
    }

    [Fact]
    public void AShortKeyPress_IsSeenOnce_AndTwoTapsOfOneKeyTakeTwoFrames()
    {
        using var host = new HeadlessHost();
        Input.QueueKey(KeyCode.Space, true);
        Input.QueueKey(KeyCode.Space, false);
        Input.QueueKey(KeyCode.Space, true);
        Input.QueueKey(KeyCode.Space, false);
        Input.QueueKey(KeyCode.LeftArrow, true);
        var frames = new List<(bool, bool, bool, bool)>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            // Down, held and up for Space, then held for the arrow. The arrow is never released,
            // so it stays true in the third frame.
            frames.Add((Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space), Input.GetKey(KeyCode.LeftArrow)));
        }
        // The arrow waits behind the second tap, so the order of the presses is kept.
        Assert.Equal([(true, true, true, false), (true, true, true, true), (false, false, false, true)], frames);
    }

    [Fact]
    public void HeldStateFeeds_GiveOneEdgeEach()
    {
        using var host = new HeadlessHost();
        Input.SetKey(KeyCode.A, true);
        // Repeating a state that is already set, before the step or after it, must not produce
        // another down edge.
        Input.SetKey(KeyCode.A, true);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.A));
        Input.SetKey(KeyCode.A, true);
        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.A));
        Assert.True(Input.GetKey(KeyCode.A));
        Input.SetKey(KeyCode.A, false);
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.A));
        Assert.False(Input.GetKey(KeyCode.A));
    }
}
