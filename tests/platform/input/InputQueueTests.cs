/*
 * Checks how InputQueue turns a stream of window events into the state that single frames see. A
 * test queues events, and Frames then calls NextFrame and reads State once per frame. Events that
 * would hide each other within one frame are spread over several, so the tests ask for more frames
 * than they queued batches. Copies of a click are dropped, by their place in the batch or by their
 * stamp.
 */
using System.Numerics;
using Kestrune.Platform.Input;

namespace Kestrune.Platform.Tests.Input;

public sealed class InputQueueTests
{
    private static readonly ButtonState JustPressed = new(Held: true, Pressed: true, Released: false);
    private static readonly ButtonState StillHeld = new(Held: true, Pressed: false, Released: false);
    private static readonly ButtonState JustReleased = new(Held: false, Pressed: false, Released: true);

    private readonly InputQueue _queue = new();

    [Fact]
    public void A_drag_shorter_than_a_frame_is_seen_pressed_and_released_where_it_happened()
    {
        _queue.MovePointer(new(10, 10));
        _queue.SetButton(MouseButton.Left, down: true);
        _queue.MovePointer(new(50, 10));
        _queue.SetButton(MouseButton.Left, down: false);
        _queue.MovePointer(new(90, 10));

        // The release may not share a frame with its press, or the button would never be seen
        // held. It waits for frame 2 together with the move to 90 behind it, so the release is
        // seen at 50 and the last move only in frame 3.
        var frames = Frames(3, input => (input[MouseButton.Left], input.Pointer.X, input.AnyPressed));

        Assert.Equal([(JustPressed, 10f, true), (JustReleased, 50f, false), (default, 90f, false)], frames);
    }

    /// <summary>
    /// "click" is a press and release at the pointer, "key" a tap of a key, "move" a step of the pointer, and "frame"
    /// lets a frame see what came before.
    /// </summary>
    [Theory]
    [InlineData("click click", 1)]
    [InlineData("click click click click", 2)]
    [InlineData("click click frame click click", 2)]
    [InlineData("click frame click", 2)]
    [InlineData("click move click", 2)]
    [InlineData("click key click", 2)]
    public void A_click_told_twice_over_in_one_batch_is_seen_once(string events, int clicks)
    {
        // Clicks are dropped in pairs: the second of two adjoining clicks is a copy, but a third
        // starts anew, so four count as two. A frame, a move or a key in between makes the next
        // click a real one.
        var seen = 0;
        foreach (string e in events.Split(' '))
        {
            switch (e)
            {
                case "click":
                    _queue.SetButton(MouseButton.Left, down: true);
                    _queue.SetButton(MouseButton.Left, down: false);
                    break;
                case "key":
                    _queue.SetKey(Key.Space, down: true);
                    _queue.SetKey(Key.Space, down: false);
                    break;
                case "move":
                    _queue.MovePointer(_queue.State.Pointer + Vector2.One);
                    break;
                default:
                    seen += ClicksSeen(frames: 1);
                    break;
            }
        }

        // The longest row makes eight button changes, so twelve frames are enough to bring out
        // whatever is still queued.
        Assert.Equal(clicks, seen + ClicksSeen(frames: 12));
    }

    /// <summary>
    /// "N" is a click whose press and release the window system stamped N, "N-M" one pressed at N and released at M,
    /// and "frame" lets a frame see what came before.
    /// </summary>
    [Theory]
    [InlineData("100 frame 100", 1)]
    [InlineData("100 frame frame frame 100", 1)]
    [InlineData("100-130 frame 100-130", 1)]
    [InlineData("100 100 frame 180 frame 180", 2)]
    [InlineData("100 frame 180", 2)]
    [InlineData("100 180", 2)]
    public void A_click_whose_copy_bears_its_stamp_is_seen_once_in_whatever_frame(string events, int clicks)
    {
        var seen = 0;
        foreach (string e in events.Split(' '))
        {
            if (e == "frame")
            {
                seen += ClicksSeen(frames: 1);
                continue;
            }

            // "100" gives one stamp, which then serves as both first and last, while "100-130"
            // gives two. A click with the stamps of the one before is a copy even some frames
            // later; 180 after 100 is new.
            long[] stamps = [.. e.Split('-').Select(long.Parse)];
            _queue.SetButton(MouseButton.Left, down: true, stamps[0]);
            _queue.SetButton(MouseButton.Left, down: false, stamps[^1]);
        }

        Assert.Equal(clicks, seen + ClicksSeen(frames: 12));
    }

    [Fact]
    public void A_repeated_key_down_is_no_new_press()
    {
        _queue.SetKey(Key.F, down: true);
        _queue.NextFrame();
        // The key never went up, so this is the system's key repeat and must not set Pressed
        // again.
        _queue.SetKey(Key.F, down: true);

        Assert.Equal([StillHeld], Frames(1, input => input[Key.F]));
    }

    [Fact]
    public void A_swallowed_key_is_not_held_and_its_next_press_counts()
    {
        _queue.SetKey(Key.W, down: true);
        _queue.NextFrame();
        _queue.State.SwallowKeys();
        var swallowed = _queue.State[Key.W];
        // The swallowed key already counts as up, so this release must not use up a frame; the
        // press after it has to show in the very next one.
        _queue.SetKey(Key.W, down: false);
        _queue.SetKey(Key.W, down: true);

        Assert.Equal([default, JustPressed], [swallowed, .. Frames(1, input => input[Key.W])]);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything_and_says_so()
    {
        _queue.SetKey(Key.W, down: true);
        _queue.SetButton(MouseButton.Right, down: true);
        _queue.Touch(7, TouchPhase.Began, default);
        // The presses queued before the loss still get their own frame. The releases, the canceled
        // touch and the Interrupted mark follow in the second.
        _queue.LoseFocus();

        var frames = Frames(2, i => (i[Key.W], i[MouseButton.Right], i.Touches[0].Phase, i.Interrupted));

        Assert.Equal((JustPressed, JustPressed, TouchPhase.Began, false), frames[0]);
        Assert.Equal((JustReleased, JustReleased, TouchPhase.Canceled, true), frames[1]);
    }

    /// <summary>
    /// Parts of a notch add up: 0.4 three times is 1.2, which gives one notch and leaves 0.2.
    /// Turning back drops the rest, so after 0.9 two turns of -0.5 make a full -1 instead of ending
    /// at -0.1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, -2f }, new[] { 1, -2 })]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f, 0.4f }, new[] { 0, 0, 1, 0 })]
    [InlineData(new[] { 0.9f, -0.5f, -0.5f }, new[] { 0, 0, -1 })]
    public void The_wheel_turns_in_whole_notches(float[] turns, int[] notches)
    {
        foreach (var (turn, expected) in turns.Zip(notches))
        {
            _queue.TurnWheel(turn);
            Assert.Equal([expected], Frames(1, input => input.Wheel));
        }
    }

    [Fact]
    public void A_finger_passes_through_its_phases_and_never_moves_the_mouse()
    {
        _queue.Touch(3, TouchPhase.Began, new(10, 10));
        _queue.Touch(3, TouchPhase.Moved, new(12, 10));
        _queue.Touch(3, TouchPhase.Moved, new(15, 10));
        // Began keeps a frame to itself. The two moves then merge into one with a delta of 15 - 10
        // = 5, and a frame without news reads Stationary.
        var down = Frames(3, input => (input.Touches[0].Phase, input.Touches[0].Delta.X));
        _queue.Touch(3, TouchPhase.Ended, new(15, 10));

        Assert.Equal([(TouchPhase.Began, 0f), (TouchPhase.Moved, 5f), (TouchPhase.Stationary, 0f)], down);
        // The ended touch is still listed for one frame, so that its end can be seen, and then it
        // is gone.
        Assert.Equal([1, 0], Frames(2, input => input.Touches.Length));
        Assert.Equal(Vector2.Zero, _queue.State.Pointer);
    }

    private int ClicksSeen(int frames) => Frames(frames, input => input[MouseButton.Left].Pressed).Count(pressed => pressed);

    private T[] Frames<T>(int count, Func<InputState, T> read)
    {
        var seen = new T[count];
        for (var i = 0; i < count; i++)
        {
            _queue.NextFrame();
            // The value is read before the next NextFrame, which moves State on.
            seen[i] = read(_queue.State);
        }

        return seen;
    }
}
